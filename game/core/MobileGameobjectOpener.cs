using System.Collections;
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Test-scene tool: shows a list of objects one by one (or a hundred, a quarter second apart) and names the next.</summary>
public sealed class MobileGameobjectOpener : Component
{
    public SceneObject[] objects = Array.Empty<SceneObject>();
    public int count;
    public Text? nameTxt;

    protected override void Start()
    {
        if (nameTxt != null) nameTxt.Value = objects.Length > 0 ? objects[0].Name : "";
        count = 0;
    }

    public void OpenOneObject()
    {
        // past the last object there is nothing left to open; the count stays where it ended
        if (count >= objects.Length) return;
        objects[count]?.SetActive(true);
        count++;
        string next = count < objects.Length && objects[count] != null ? objects[count].Name : "";
        if (nameTxt != null) nameTxt.Value = next + "    -" + count.ToString(CultureInfo.InvariantCulture);
    }

    public void OpenOneHunredObject() => StartCoroutine(OpenHundred());

    IEnumerator OpenHundred()
    {
        for (int i = 0; i < 100; i++)
        {
            yield return new WaitForSeconds(0.25f);
            OpenOneObject();
        }
    }
}
