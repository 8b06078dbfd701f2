namespace Offroad.Engine.Tweens;

/// <summary>Runs value tweens once per frame; a scene load cuts off every running tween.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(GameHost host) => Host = host;

    internal GameHost Host { get; }

    internal void Step()
    {
    }

    internal void Clear()
    {
    }
}
