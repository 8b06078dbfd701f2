namespace Offroad.Engine.Services;

/// <summary>What the host reports itself as; paths the game keeps for the phone check this.</summary>
public enum HostPlatform
{
    Desktop,
    Phone,
}
