using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One downloadable app's entry in the download window: a button, a progress bar that fills at the app's own rate,
/// and a finished mark. A finished download is kept in the save store under "appdownload" + the app's tag.
/// </summary>
public sealed class Apps : Component
{
    public string appTag = "";
    public Slider? mySlider;
    public Text? sliderValue;
    public SceneObject? downloadButton, downloadComplete;
    public float mydownloadValue;
    /// <summary>Progress in percent per second.</summary>
    public float myCounter = 10f;
    public bool downloadTime;
    /// <summary>Raised when the download finishes, also again when a saved game loads it (it shows the app's icon).</summary>
    public UiEvent downloadCompleteEvent = new();

    public bool Downloaded => SaveStore.GetString("appdownload" + appTag) == "downloading";

    public void Download()
    {
        mySlider?.SceneObject.SetActive(true);
        downloadButton?.SetActive(false);
        downloadTime = true;
    }

    /// <summary>One frame of a running download.</summary>
    public void Advance(float deltaTime)
    {
        if (!downloadTime) return;
        mydownloadValue += deltaTime * myCounter;
        if (mySlider != null) mySlider.Value = mydownloadValue;
        if (sliderValue != null)
            sliderValue.Value = MathF.Floor(Math.Clamp(mydownloadValue, 0f, 100f)).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%";
        if (mydownloadValue >= 100f) CompleteDownloading();
    }

    public void CompleteDownloading()
    {
        downloadButton?.SetActive(false);
        mySlider?.SceneObject.SetActive(false);
        downloadTime = false;
        downloadComplete?.SetActive(true);
        // the saved word for a finished download
        SaveStore.SetString("appdownload" + appTag, "downloading");
        downloadCompleteEvent.Invoke();
    }
}
