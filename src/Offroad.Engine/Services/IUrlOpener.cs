namespace Offroad.Engine.Services;

/// <summary>Opens a web address outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; false when no handler exists or the address was refused.</summary>
    bool Open(Uri url);
}
