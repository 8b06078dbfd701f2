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
    public const string SceneName = "loader";
    private const float Delay = 0.2f;

    protected override void Start() => StartCoroutine(WaitAndLoad());

    private IEnumerator WaitAndLoad()
    {
        AudioManager.Instance.StopAllSFX();
        yield return new WaitForSeconds(Delay);
        var target = Globals.sceneToLoad;
        if (string.IsNullOrEmpty(target) || !Host.Scenes.Registry.Contains(target))
        {
            // Better the menu than a loading screen that never ends.
            Host.Log.Error($"Loader: no scene '{target}' to load; going to '{Initializer.MenuScene}'");
            target = Initializer.MenuScene;
        }
        Host.LoadScene(target);
    }
}
