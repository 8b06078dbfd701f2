using Offroad.Engine;

namespace Offroad.Game.Core;

/// <summary>
/// Objects that live for the whole run keep their first copy in a static slot: every scene that
/// places one again brings a copy, and the copy removes itself.
/// </summary>
internal static class RunInstance
{
    /// <summary>
    /// Takes <paramref name="slot"/> for <paramref name="self"/> and keeps its object across scene
    /// loads; when a live copy holds the slot already, destroys <paramref name="self"/>'s object and
    /// returns false.
    /// </summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Behaviour
    {
        if (EngineObject.IsLive(slot) && !ReferenceEquals(slot, self))
        {
            self.Host.Destroy(self.GameObject);
            return false;
        }
        slot = self;
        self.Host.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
