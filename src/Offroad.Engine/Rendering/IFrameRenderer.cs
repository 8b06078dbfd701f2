namespace Offroad.Engine.Rendering;

/// <summary>Draws a frame of the host's scene; the desktop backend implements it, headless runs have none.</summary>
public interface IFrameRenderer
{
    void Render(GameHost host);
}
