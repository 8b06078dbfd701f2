using System.Collections;
using Offroad.Engine;
using Offroad.Engine.Routines;

namespace Offroad.Game.Core;

/// <summary>
/// The loading scene's component: every scene change of the offroad game passes here. It silences
/// the effects (the music plays on), waits a moment and loads <see cref="Globals.sceneToLoad"/>.
/// </summary>
public sealed class Loader : Behaviour
{
    private const float Delay = 0.2f;

    /// <summary>The one way to change scene after the title: the loading scene then opens <paramref name="target"/>.</summary>
    public static void GoTo(GameHost host, string target)
    {
        Globals.sceneToLoad = target;
        host.LoadScene(SceneNames.Loader);
    }

    protected override void Start() => StartCoroutine(WaitAndLoad());

    private IEnumerator WaitAndLoad()
    {
        AudioManager.Instance.StopAllSFX();
        yield return new WaitForSeconds(Delay);
        var target = Globals.sceneToLoad;
        if (string.IsNullOrEmpty(target) || !Host.Scenes.Registry.Contains(target))
        {
            // Better the menu than a loading screen that never ends.
            Host.Log.Error($"Loader: no scene '{target}' to load; going to '{SceneNames.Menu}'");
            target = SceneNames.Menu;
        }
        Host.LoadScene(target);
    }
}
