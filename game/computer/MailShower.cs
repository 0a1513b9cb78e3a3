using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The mail reader: pops up with a whole mail and shrinks away when closed.</summary>
public sealed class MailShower : Component
{
    public Text? senderNameTxt, contentTxt;

    public void OpenButton(string senderName, string content)
    {
        UserData.SetName(senderNameTxt, senderName);
        UserData.SetName(contentTxt, content);
        Tween.Kill(Transform);
        Transform.TweenScale(0.98f, 0.5f).SetEase(Ease.OutBack);
    }

    public void CloseButton()
    {
        Tween.Kill(Transform);
        Transform.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
    }
}
