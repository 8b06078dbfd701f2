/*
 * Checks which pointer notices reach which object, and in what order, for the mouse and for
 * touches. Recorder components write what they receive as text lines into one list per test, and
 * the tests compare that whole list, so a missing, extra or misplaced notice fails. Pads supplies
 * two separate targets for most tests, while the last two build their own scene for bubbling and
 * for a throwing listener. In the expected lines -1 is the mouse's pointer id, and touches carry
 * their finger id.
 */
using System.Numerics;
using Offroad.Engine.Input;
using Offroad.Engine.UI;

namespace Offroad.Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>Writes every pointer notice it receives, with the position, into a shared list.</summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// The tests replace this with their own list, shared by the recorders in the scene, so
        /// order across objects can be checked.
        /// </summary>
        public List<string> Log { get; set; } = [];
        /// <summary>
        /// Gives lines such as "Left down -1 50,50": object, notice, pointer id and the position
        /// rounded to whole pixels.
        /// </summary>
        private void Add(string what, PointerEventData e) => Log.Add($"{Name} {what} {e.PointerId} {e.Position.X:0},{e.Position.Y:0}");
        public void OnPointerDown(PointerEventData e) => Add("down", e);
        public void OnPointerUp(PointerEventData e) => Add("up", e);
        public void OnPointerEnter(PointerEventData e) => Add("enter", e);
        public void OnPointerExit(PointerEventData e) => Add("exit", e);
        public void OnPointerClick(PointerEventData e) => Add("click", e);
        public void OnBeginDrag(PointerEventData e) => Add("begin", e);
        public void OnDrag(PointerEventData e) => Add("drag", e);
        public void OnEndDrag(PointerEventData e) => Add("end", e);
    }

    /// <summary>
    /// Left covers x 0 to 200 and Right 400 to 600. The gap between them hits neither, which the
    /// exit at x 300 uses.
    /// </summary>
    private static UiTestScene Pads(List<string> log) => new(host =>
    {
        var canvas = UiBuilder.Canvas(host);
        var left = UiBuilder.Panel(canvas, "Left", Color.White).At(UiAnchor.TopLeft, 0, 0, 200, 200);
        // Added as a ready instance so that Log is set before the first notice can arrive.
        left.GameObject.AddComponent(new Recorder { Log = log });
        var right = UiBuilder.Panel(canvas, "Right", Color.White).At(UiAnchor.TopLeft, 400, 0, 200, 200);
        right.GameObject.AddComponent(new Recorder { Log = log });
    });

    [Fact]
    public void MouseSeesEnterDownUpClickExitInOrder()
    {
        var log = new List<string>();
        using var scene = Pads(log);
        scene.MoveTo(new Vector2(50, 50));
        scene.Press(new Vector2(50, 50));
        scene.Release();
        scene.MoveTo(new Vector2(300, 50));
        Assert.Equal(["Left enter -1 50,50", "Left down -1 50,50", "Left up -1 50,50", "Left click -1 50,50", "Left exit -1 300,50"], log);
    }

    [Fact]
    public void DragStartsPastTheThresholdAndStaysWithThePressedObject()
    {
        var log = new List<string>();
        using var scene = Pads(log);
        scene.Press(new Vector2(50, 50));
        // Drops the enter and down lines, leaving only what the drag causes.
        log.Clear();
        scene.MoveTo(new Vector2(55, 50)); // within the threshold: no drag yet
        scene.MoveTo(new Vector2(80, 50));
        scene.MoveTo(new Vector2(450, 50)); // over the other pad: still the first one's drag
        // Released over Right, yet the up and end notices go to Left, which was pressed. No click
        // follows, because press and release hit different objects.
        scene.Release();
        Assert.Equal(
            [
                "Left begin -1 80,50", "Left drag -1 80,50",
                "Left exit -1 450,50", "Right enter -1 450,50", "Left drag -1 450,50",
                "Left up -1 450,50", "Left end -1 450,50",
            ],
            log);
    }

    [Fact]
    public void TwoFingersHoldTwoButtonsAtOnce()
    {
        var log = new List<string>();
        using var scene = Pads(log);
        var input = scene.Host.Input;
        Touch T(int id, float x, TouchPhase phase) => new(id, new Vector3(x, 50, 0), Vector2.Zero, phase);

        input.SetTouches([T(3, 50, TouchPhase.Began)]);
        scene.Frame();
        // The list replaces the previous set of touches, so a finger that is still down has to be
        // passed again.
        input.SetTouches([T(3, 50, TouchPhase.Stationary), T(7, 450, TouchPhase.Began)]);
        scene.Frame();
        input.SetTouches([T(3, 50, TouchPhase.Ended), T(7, 450, TouchPhase.Stationary)]);
        scene.Frame();
        input.SetTouches([]); // the second finger vanishes without an end phase
        scene.Frame();

        // The lost finger ends as a normal lift at its last position. Unlike the mouse, a finger
        // leaves the object on release, so an exit follows the click.
        Assert.Equal(
            [
                "Left enter 3 50,50", "Left down 3 50,50",
                "Right enter 7 450,50", "Right down 7 450,50",
                "Left up 3 50,50", "Left click 3 50,50", "Left exit 3 50,50",
                "Right up 7 450,50", "Right click 7 450,50", "Right exit 7 450,50",
            ],
            log);
    }

    [Fact]
    public void NoticesBubbleToTheFirstParentThatHandlesThemAndEveryHandlerThereRuns()
    {
        var log = new List<string>();
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var wheel = UiBuilder.Panel(canvas, "Wheel", Color.White).At(UiAnchor.Center, 0, 0, 300, 300);
            // Added before the Recorder on the same object, which is why its lines, such as "press
            // 640", come ahead of the Recorder's in the expected list.
            var trigger = wheel.GameObject.AddComponent<EventTrigger>();
            trigger.Add(EventTriggerType.PointerDown, e => log.Add($"press {e.PressPosition.X:0}"));
            trigger.Add(EventTriggerType.Drag, e => log.Add($"drag {e.Delta.X:0}"));
            trigger.Add(EventTriggerType.PointerUp, _ => log.Add("release"));
            wheel.GameObject.AddComponent(new Recorder { Log = log });
            // The picture on top is what the pointer hits; it handles nothing itself.
            UiBuilder.Panel(wheel, "Picture", Color.Grey).Fill(20);
        });
        scene.Press(new Vector2(640, 360));
        scene.MoveTo(new Vector2(660, 360));
        // Delta counts from the previous position and not from the press, so the two moves report
        // 20 and then 10.
        scene.MoveTo(new Vector2(670, 360));
        scene.Release();

        // The click is still reported after a drag, because the pointer was released over the
        // object it pressed; the end of the drag comes last.
        Assert.Equal(
            [
                "Wheel enter -1 640,360", "press 640", "Wheel down -1 640,360",
                "Wheel begin -1 660,360", "drag 20", "Wheel drag -1 660,360",
                "drag 10", "Wheel drag -1 670,360",
                "release", "Wheel up -1 670,360", "Wheel click -1 670,360", "Wheel end -1 670,360",
            ],
            log);
    }

    [Fact]
    public void ThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        var clicks = 0;
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var button = UiBuilder.Button(canvas, "Play", "PLAY").At(UiAnchor.Center, 0, 0, 200, 80);
            // The throwing listener is registered first, so the count below proves that later
            // listeners still run.
            button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
            button.onClick.AddListener(() => clicks++);
        });
        var sink = new Offroad.Engine.Diagnostics.MemoryLogSink();
        // Attached before the click, since the sink has to be in place when the error is logged.
        scene.Host.Log.AddSink(sink);
        scene.Click(new Vector2(640, 360));
        Assert.Equal(1, clicks);
        Assert.True(sink.Contains(Offroad.Engine.Diagnostics.LogLevel.Error, "boom"));
    }
}
