using Offroad.Content.Audio;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Game.Core;

namespace Offroad.Content.Scenes;

/// <summary>
/// The audio manager as the first scene holds it: one child object per sound source, with its
/// clip, and three buy sources so quick purchases overlap instead of cutting each other off.
/// </summary>
internal static class AudioManagerObject
{
    private const int BuySources = 3;

    public static AudioManager Build(GameHost host)
    {
        var root = host.CreateObject("AudioManager");
        AudioSource Source(string name, AudioClip? clip, bool loop)
        {
            var obj = host.CreateObject(name, root.Transform);
            return obj.AddComponent(new AudioSource { Clip = clip, Loop = loop, IgnoreListenerPause = false });
        }

        var manager = new AudioManager
        {
            // Silent until the menu starts it and fades it up.
            menuMusicSource = Source("MenuMusic", GameSounds.MenuMusicLoop, loop: true),
            // Each truck hands the engine source its own engine loop when it starts.
            engineSource = Source("Engine", null, loop: true),
            coinLoopSource = Source("CoinCounter", GameSounds.CoinCounter, loop: true),
            coinCollectSource = Source("CoinCollect", GameSounds.Coin, loop: false),
            fuelCollectSource = Source("FuelCollect", GameSounds.Fuel, loop: false),
            clockTickSource = Source("ClockTick", GameSounds.ClockTick, loop: true),
        };
        manager.menuMusicSource.Volume = 0f;
        for (var i = 0; i < BuySources; i++) manager.buySourceList.Add(Source("Buy" + i, GameSounds.Buy, loop: false));
        root.AddComponent(manager);
        return manager;
    }
}
