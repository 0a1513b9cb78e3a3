using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The map's place tooltip: it follows the pointer while a place is hovered.</summary>
public sealed class MapManager : Component
{
    public Text? mapTxt;
    public RectTransform? mapObj;
    /// <summary>From the pointer, in window pixels; a positive y lifts the tooltip.</summary>
    public Vector3 offset;

    protected override void OnEnable() => CloseMap();

    public void OpenMap(string mapInfo, Vector3 offset)
    {
        this.offset = offset;
        if (mapTxt != null) mapTxt.Value = mapInfo ?? "";
        mapObj?.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void CloseMap() => mapObj?.Transform.TweenScale(0f, 0.25f).SetEase(Ease.InBack);

    protected override void Update()
    {
        if (mapObj == null) return;
        mapObj.ScreenPosition = Input.MousePosition + new Vector2(offset.X, -offset.Y);
    }
}
