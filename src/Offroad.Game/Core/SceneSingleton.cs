using Offroad.Engine;

namespace Offroad.Game.Core;

/// <summary>
/// Base of a scene component reached from anywhere as <see cref="Instance"/>: the one found in the
/// loaded scenes, or a bare one made on the spot when no scene holds it.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            var host = GameHost.Current;
            // A component of another host (an earlier test, say) is as good as gone.
            if (_instance is { IsAlive: true } live && live.Host == host) return live;
            _instance = host.Scenes.FindObjectOfType<T>();
            if (_instance is null)
            {
                var obj = host.CreateObject(typeof(T).Name);
                _instance = obj.AddComponent<T>();
                _instance.OnCreatedWithoutScene();
            }
            return _instance;
        }
    }

    /// <summary>Called on a component that <see cref="Instance"/> had to create because no scene held one.</summary>
    protected virtual void OnCreatedWithoutScene() { }
}
