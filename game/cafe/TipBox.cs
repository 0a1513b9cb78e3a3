using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The tip box customers put money into.</summary>
public sealed class TipBox : Component
{
    public float tipboxmoney;

    public void Save() => SaveStore.SetFloat("tipboxmoney", tipboxmoney);

    public void Load() => tipboxmoney = SaveStore.GetFloat("tipboxmoney");
}
