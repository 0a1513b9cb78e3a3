using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The words on the cafe's open and closed signs, in the language of the scene's start.</summary>
internal static class CafeSignsBuilder
{
    public static void Label(CafeBuilder.Places cafe)
    {
        Word(cafe.OpenedSign, Messages.SignOpen, 0.9f);
        Word(cafe.ClosedSign, Messages.SignClosed, 0.9f);
        Word(cafe.OpenedSign2, Messages.SignOpen, 0.8f);
        Word(cafe.ClosedSign2, Messages.SignClosed, 0.8f);
    }

    // on the sign's face towards -Z, shrunk so a long word stays on the board
    static void Word(SceneObject sign, Msg word, float boardWidth)
    {
        string text = Ui.Current(word);
        float height = MathF.Min(0.2f, boardWidth * 0.9f / (0.62f * Math.Max(1, text.Length)));
        World.Sign(sign.Transform, "Word", new Vector3(0, 0, -0.03f), text, height, Color.white);
    }
}
