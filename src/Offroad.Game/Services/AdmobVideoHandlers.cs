/*
 * Declares three argument-free, void callback types; despite identical signatures, C# won't
 * implicitly convert one to another.
 */
namespace Offroad.Game.Services;

public delegate void AdmobVideoCompleteHandler();

public delegate void AdmobVideoFailHandler();

public delegate void AdmobVideoClosedHandler();
