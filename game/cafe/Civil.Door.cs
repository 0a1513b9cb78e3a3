using Quillmere.Engine;

namespace Quillmere.Game;

// What the cafe door starts: the runaway's banner countdown, and the murmur.
public sealed partial class Civil
{
    void NoPayedBannerFrame(float dt)
    {
        // the runaway flag first: it is on this character, the banner is an object of its own
        if (!nopayescape || noPayedObj == null || !noPayedObj.ActiveSelf) return;
        if (noPayedTimer > 0f)
        {
            // a runaway who fights hides the banner, and the countdown waits with it
            if (myEnum == CivilEnum.Fight) noPayedObj.SetActive(false);
            else noPayedTimer -= dt;
        }
        if (noPayedTimer <= 0f)
        {
            // got away: the bill is lost
            noPayedTimer = 0f;
            noPayedObj.SetActive(false);
            nopayescape = false;
            payedPrice = 0f;
        }
        if (noPayedTimerTxt != null) noPayedTimerTxt.Text = noPayedTimer.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
        if (nopayedImage != null) nopayedImage.FillAmount = noPayedTimer / 30f;
    }

    /// <summary>A murmur with chance 1 − <paramref name="randValue"/>.</summary>
    public void RandomMurmur(float randValue)
    {
        if (randValue >= GameRandom.Value) return;
        Manager?.RandomMurmurSfx(mySource, GetComponent<AudioDistortionFilter>());
    }
}
