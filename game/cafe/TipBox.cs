using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The tip box customers put money into.</summary>
public sealed class TipBox : Component
{
    public float tipboxmoney;
    /// <summary>Its animation; the trigger "eatmoney" swallows a tip.</summary>
    public Animator? anim;

    public void Save() => SaveStore.SetFloat("tipboxmoney", tipboxmoney);

    public void Load() => tipboxmoney = SaveStore.GetFloat("tipboxmoney");

    public void EatMoney() => (anim ?? GetComponent<Animator>())?.SetTrigger("eatmoney");
}
