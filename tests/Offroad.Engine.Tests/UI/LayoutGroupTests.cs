/*
 * Places three visible children and a hidden one in a layout group of each tested kind, then
 * checks the children's corners and the size the container was fitted to. The container starts at
 * the canvas corner at scale 1, so screen corners equal offsets inside it.
 */
using System.Numerics;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    [Theory]
    // kind, columns, expected top-left corners of the three children (x,y ...), fitted content size
    [InlineData(LayoutKind.Horizontal, 0, "10,10 120,10 290,10", "410,100")]
    [InlineData(LayoutKind.Vertical, 0, "10,10 10,70 10,150", "100,250")] // a column grows down only
    [InlineData(LayoutKind.Grid, 2, "10,10 110,10 10,110", "210,210")]
    public void ChildrenArePlacedInOrderAndTheContentGrowsToHoldThem(LayoutKind kind, int columns, string corners, string fitted)
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var row = UiBuilder.Rect(canvas, "Row").At(UiAnchor.TopLeft, 0, 0, 100, 100);
            var group = UiBuilder.Layout(row, kind, spacing: 10, padding: 10, fitContent: true);
            group.Columns = columns;
            group.CellSize = new Vector2(90, 90);
            UiBuilder.Rect(row, "A").Sized(100, 50);
            // Takes no slot and no spacing: in the horizontal row B starts at 10 + 100 + 10 = 120
            // and C at 120 + 160 + 10 = 290.
            UiBuilder.Rect(row, "Skipped").Sized(500, 500).Hidden();
            UiBuilder.Rect(row, "B").Sized(160, 70);
            // The pivot at the far corner shows that placement goes by the top left corner,
            // whatever the pivot is.
            UiBuilder.Rect(row, "C").Sized(110, 90).GetComponent<RectTransform>()!.Pivot = new Vector2(1, 1);
        });

        var actual = string.Join(" ", new[] { "A", "B", "C" }.Select(n =>
        {
            var r = scene.Host.Find(n)!.GetComponent<RectTransform>()!.ScreenRect;
            return $"{r.X:0},{r.Y:0}";
        }));
        Assert.Equal(corners, actual);
        var size = scene.Host.Find("Row")!.GetComponent<RectTransform>()!.SizeDelta;
        Assert.Equal(fitted, $"{size.X:0},{size.Y:0}");
    }
}
