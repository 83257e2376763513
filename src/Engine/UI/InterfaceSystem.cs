using System.Drawing;
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>
/// The interface of a world: its live canvases, the screen size they scale to, the text measurer, the pointer and
/// focus handling each frame, hit-testing, and the draw list the backend draws over the 3D view.
/// </summary>
public sealed class InterfaceSystem : WorldSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Selectable> _selectables = [];
    private readonly List<ILaysOut> _layouts = [];
    private readonly List<WalkStep> _steps = [];
    private readonly List<InterfaceClip> _clipCommands = [];
    private readonly NavigationInput _navigation = new();
    private PointerRouter? _pointer;
    private FocusNavigator? _navigator;
    private long _canvasCounter;
    private Selectable? _focused;
    private readonly DebugPanelInput _panelInput = new();
    private List<InterfaceDrawCommand> _panelCommands = [];
    private DrawContext? _drawContext;
    private List<System.Drawing.RectangleF> _panelAreas = [];

    /// <summary>The window's size in pixels, kept by the render system; canvases scale their 1920×1080 layout to it.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var render = World.GetSystem<RenderSystem>();
            return new Vector2(Math.Max(1, render.ScreenWidth), Math.Max(1, render.ScreenHeight));
        }
        set
        {
            if (value.X < 1 || value.Y < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A screen is at least 1×1 pixels.");
            }
            var render = World.GetSystem<RenderSystem>();
            render.ScreenWidth = (int)value.X;
            render.ScreenHeight = (int)value.Y;
        }
    }

    /// <summary>Measures text for layout; an approximation until the font library sets its own.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The primary pointer's place in screen pixels, or null while no pointer is known (a headless run without a script's pointer).</summary>
    public Vector2? PointerPosition
    {
        get
        {
            var input = World.GetSystem<InputState>();
            var known = input.Touches.Count > 0 || input.Scripted.Pointer is not null || input.Device.Pointer is not null;
            return known ? input.PrimaryPointerPosition : null;
        }
    }

    /// <summary>The button, toggle or slider with the keyboard and gamepad focus, or null.</summary>
    public Selectable? Focused
    {
        get => _focused is { CanBeUsed: true } ? _focused : null;
        set => _focused = value;
    }

    /// <summary>
    /// True (the default) lets the arrow keys, the pad's cross, the left stick, Enter and the south button move and
    /// press the focus; a screen where those keys walk or drive switches it off.
    /// </summary>
    public bool UsesNavigationKeys { get; set; } = true;

    /// <summary>True while the shown screens are laid out for right-to-left readers: a first arrow press then focuses the control nearest the top right.</summary>
    public bool ReadsRightToLeft { get; set; }

    /// <summary>The live canvases.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>
    /// The window's edges, in screen pixels, covered by canvases drawn over <paramref name="canvas"/>; never more than
    /// half the window across or down, so a screen always keeps room to lay out.
    /// </summary>
    public EdgeInsets CoveredPixelsOver(Canvas canvas, Vector2 screenSize)
    {
        var covered = default(EdgeInsets);
        foreach (var over in _canvases)
        {
            if (over.SortOrder > canvas.SortOrder && !over.CoveredEdges.IsEmpty)
            {
                covered = covered.Max(over.CoveredEdges.Scaled(over.ScaleFor(screenSize)));
            }
        }
        var across = Math.Min(1, screenSize.X / 2 / Math.Max(1, covered.Left + covered.Right));
        var down = Math.Min(1, screenSize.Y / 2 / Math.Max(1, covered.Top + covered.Bottom));
        return new EdgeInsets(covered.Left * across, covered.Right * across, covered.Top * down, covered.Bottom * down);
    }

    internal List<DebugPanelComponent> DebugPanels { get; } = [];

    /// <summary>True when the screen point is on a control of the debug panel drawn last frame.</summary>
    internal bool IsOverDebugPanel(Vector2 screenPoint)
    {
        foreach (var area in _panelAreas)
        {
            if (area.Contains(screenPoint.X, screenPoint.Y))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True when the pointer is over an interface element that takes pointer input.</summary>
    public bool IsPointerOverElement => PointerPosition is { } pointer && (IsOverDebugPanel(pointer) || ElementAt(pointer) is not null);

    /// <summary>The top-most element taking pointer input at a screen point, in draw order, or null.</summary>
    public InterfaceElement? ElementAt(Vector2 screenPoint)
    {
        InterfaceElement? hit = null;
        InterfaceWalker.Walk(_canvases, ScreenSize, _steps);
        foreach (var step in _steps)
        {
            if (step.Kind == WalkStepKind.Element && step.TakesPointer && (step.Clip is not { } clip || clip.Contains(screenPoint.X, screenPoint.Y)) && step.Frame.Contains(screenPoint))
            {
                hit = step.Element;
            }
        }
        return hit;
    }

    /// <summary>Places every list, slider and scroll view; the frame does it before handling the pointer, drawing does it again.</summary>
    public void Layout()
    {
        for (var phase = 0; phase <= 2; phase++)
        {
            for (var i = 0; i < _layouts.Count; i++)
            {
                if (_layouts[i].LayoutPhase == phase)
                {
                    _layouts[i].ApplyLayout();
                }
            }
        }
    }

    /// <summary>Everything the interface draws this frame, in order, in screen pixels.</summary>
    public IReadOnlyList<InterfaceDrawCommand> BuildDrawList() => BuildDrawList([]);

    /// <summary>Fills <paramref name="commands"/> (emptied first) with this frame's draw list, so a caller can reuse one list.</summary>
    internal List<InterfaceDrawCommand> BuildDrawList(List<InterfaceDrawCommand> commands)
    {
        Layout();
        foreach (var selectable in _selectables)
        {
            selectable.ApplyLook();
        }
        commands.Clear();
        if (_drawContext is null || _drawContext.Commands != commands || _drawContext.Measurer != TextMeasurer || _drawContext.ScreenSize != ScreenSize)
        {
            _drawContext = new DrawContext(commands, TextMeasurer, ScreenSize);
        }
        var context = _drawContext;
        InterfaceWalker.Walk(_canvases, ScreenSize, _steps);
        var clips = 0;
        foreach (var step in _steps)
        {
            switch (step.Kind)
            {
                case WalkStepKind.Element:
                    step.Element!.Emit(context, step.Frame, step.Opacity);
                    break;
                case WalkStepKind.ClipBegin:
                    commands.Add(ClipCommand(clips++, step.Clip!.Value));
                    break;
                default:
                    commands.Add(InterfaceClipEnd.Shared);
                    break;
            }
        }
        commands.AddRange(_panelCommands);
        return commands;
    }

    /// <summary>
    /// Presses and releases the control on <paramref name="target"/> at its centre, as a pointer would. Returns null
    /// when it was clicked, else why not: hidden, not interactable, not a control, or covered by another element.
    /// </summary>
    public string? Click(SceneObject target)
    {
        var problem = WhyNotPressable(target);
        if (problem is not null)
        {
            return problem;
        }
        var center = target.Get<UiRect>()?.ScreenCenter ?? Vector2.Zero;
        var pointer = new PointerRouter(this);
        pointer.Process(center, held: true, wheel: 0, tracksHover: false);
        pointer.Process(center, held: false, wheel: 0, tracksHover: false);
        return null;
    }

    /// <summary>
    /// Null when the pointer could press the control on <paramref name="target"/> at this moment: shown, usable, and
    /// hit at its centre with nothing drawn over it (another screen, the loading overlay); else why it could not.
    /// Clicks of play scripts and presses from the keyboard and gamepad both ask this.
    /// </summary>
    public string? WhyNotPressable(SceneObject target)
    {
        var control = target.Get<Selectable>();
        if (control is null)
        {
            return $"'{target.Path}' has no button, toggle or slider.";
        }
        if (!target.IsActiveInTree || !control.IsLive)
        {
            return $"'{target.Path}' is hidden.";
        }
        if (!control.CanBeUsed)
        {
            return $"'{target.Path}' is not interactable.";
        }
        Layout();
        var center = target.Get<UiRect>()?.ScreenCenter ?? Vector2.Zero;
        var hit = ElementAt(center);
        if (PointerRouter.Nearest<Selectable>(hit) == control)
        {
            return null;
        }
        return IsClippedAway(target, center) ? $"'{target.Path}' is outside the visible part of its scroll view."
            : hit is null ? $"'{target.Path}' is not on screen."
            : $"'{target.Path}' is covered by '{hit.Owner.Path}'.";
    }

    /// <summary>True when <paramref name="control"/> can take the keyboard focus now, as the arrow keys would move it there.</summary>
    internal bool CanTakeFocus(Selectable control) => _navigator?.IsReachable(control) ?? false;

    /// <summary>True when a clipping rectangle above the object leaves the screen point out.</summary>
    private static bool IsClippedAway(SceneObject target, Vector2 screenPoint)
    {
        for (var current = target.Parent; current is not null; current = current.Parent)
        {
            if (current.Get<UiRect>() is { ClipsContent: true } clip && !clip.ScreenBounds.Contains(screenPoint.X, screenPoint.Y))
            {
                return true;
            }
        }
        return false;
    }

    /// <inheritdoc />
    protected internal override void OnAdded()
    {
        _pointer = new PointerRouter(this);
        _navigator = new FocusNavigator(this);
        Overlay = new InterfaceOverlay(this);
        World.GetSystem<RenderSystem>().AddOverlay(Overlay);
        // Added now: the world cannot take a new system while it walks them in a frame.
        World.GetSystem<InputState>();
    }

    /// <summary>The interface's layer in the render system's frame description.</summary>
    public InterfaceOverlay Overlay { get; private set; } = null!;

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        Layout();
        var input = World.GetSystem<InputState>();
        if (PointerPosition is { } pointer)
        {
            _pointer!.Process(pointer, input.IsPrimaryHeld, input.Scroll.Y);
        }
        foreach (var direction in _navigation.Moves(input))
        {
            if (UsesNavigationKeys)
            {
                _navigator!.Move(direction);
            }
        }
        if (UsesNavigationKeys && NavigationInput.Submitted(input))
        {
            _navigator!.Submit();
        }
        foreach (var selectable in _selectables)
        {
            selectable.ApplyLook();
        }
        RunDebugPanels(input);
    }

    private void RunDebugPanels(InputState input)
    {
        _panelInput.BeginPass(PointerPosition, input.IsPrimaryHeld);
        if (DebugPanels.Count == 0)
        {
            // Nothing to build: the frame keeps its lists and allocates nothing.
            _panelInput.EndPass();
            _panelCommands.Clear();
            _panelAreas.Clear();
            return;
        }
        var panel = new DebugPanel(_panelInput, TextMeasurer);
        foreach (var tool in DebugPanels.ToArray())
        {
            try
            {
                tool.OnPanel(panel);
            }
            catch (Exception exception)
            {
                World.ReportComponentError(tool, exception);
            }
        }
        _panelInput.EndPass();
        _panelCommands = panel.Commands().ToList();
        _panelAreas = panel.Areas;
    }

    // The n-th clip of the last frame's list, kept while its area stays, so a still clipped view makes no garbage.
    private InterfaceClip ClipCommand(int index, RectangleF area)
    {
        if (index == _clipCommands.Count)
        {
            _clipCommands.Add(new InterfaceClip(area));
        }
        else if (_clipCommands[index].Area != area)
        {
            _clipCommands[index] = new InterfaceClip(area);
        }
        return _clipCommands[index];
    }

    internal long NextCanvasOrder() => ++_canvasCounter;

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddSelectable(Selectable selectable)
    {
        _selectables.Add(selectable);
        if (selectable is ILaysOut layout)
        {
            AddLayout(layout);
        }
    }

    internal void RemoveSelectable(Selectable selectable)
    {
        _selectables.Remove(selectable);
        if (selectable is ILaysOut layout)
        {
            RemoveLayout(layout);
        }
        if (_focused == selectable)
        {
            _focused = null;
        }
    }

    internal void AddLayout(ILaysOut layout) => _layouts.Add(layout);

    internal void RemoveLayout(ILaysOut layout) => _layouts.Remove(layout);
}
