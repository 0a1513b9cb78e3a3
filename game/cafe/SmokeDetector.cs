using System.Collections;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The fire detector: told of a new fire, it sounds, opens the sprinklers and has them put the fire out.</summary>
public sealed class SmokeDetector : Component
{
    public AudioSource? _source;
    public AudioClip? waterhose;
    public SceneObject[] waterPrefabs = Array.Empty<SceneObject>();
    public Fire? currentFire;

    public void SmokeDetecterON() => StartCoroutine(Sprinklers());

    IEnumerator Sprinklers()
    {
        if (_source != null && waterhose != null) _source.PlayOneShot(waterhose, 0.5f);
        yield return new WaitForSeconds(1.5f);
        foreach (var w in waterPrefabs) w?.SetActive(true);
        yield return new WaitForSeconds(2f);
        // the fire that is current now: a later fire takes the sprinklers from an earlier one
        if (currentFire.Alive()) currentFire!.FireEnd();
        yield return new WaitForSeconds(8f);
        foreach (var w in waterPrefabs) w?.SetActive(false);
    }
}
