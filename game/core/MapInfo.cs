using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One place on the map; hovering it shows its label in the map's tooltip.</summary>
public sealed class MapInfo : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Text? mapInfoTxt;
    public string mapInfoString = "";
    public Vector3 offset;
    public MapManager? mapManager;

    // the label may have been switched to another language since
    protected override void OnEnable() => mapInfoString = mapInfoTxt?.Value ?? mapInfoString;

    public void OnPointerEnter(PointerEventData eventData) => mapManager?.OpenMap(mapInfoString, offset);

    public void OnPointerExit(PointerEventData eventData) => mapManager?.CloseMap();
}
