using Offroad.Engine;

namespace Offroad.Game.Template.Scene;

/// <summary>An empty marker component.</summary>
#pragma warning disable CS8981 // the scenes know the component by this name
public sealed class definereadme : Behaviour;
