using Offroad.Engine.Input;
using Offroad.Engine.Raylib;
using Raylib_cs;

namespace Offroad.App.Tests.Windowed;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryEngineKeyReadsExactlyOneWindowKey()
    {
        var map = RaylibInput.Keys;
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        Assert.Equal(engineKeys.Order(), map.Select(m => m.Key).Order());
        Assert.Equal(map.Count, map.Select(m => m.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Alpha0, KeyboardKey.Zero)]
    [InlineData(Key.Alpha9, KeyboardKey.Nine)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Left, KeyboardKey.Left)]
    [InlineData(Key.RightAlt, KeyboardKey.RightAlt)]
    public void KeysMapByName(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, RaylibInput.Keys.Single(m => m.Key == key).Raylib);
}
