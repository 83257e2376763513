using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// The run's drawing quality: a short fixed list of levels and the one in use. Frame descriptions and the backend
/// follow the current level at once, except edge smoothing, which the window takes only when it opens. Until a level is
/// chosen the default serves: the richest, or without edge smoothing under a software renderer. Not saved here.
/// </summary>
public sealed class GraphicsQuality : WorldSystem
{
    /// <summary>Fewest pixels and shortest view, for the weakest machines; distant shapes simplified while within a pixel and a half.</summary>
    public static readonly GraphicsQualityLevel Low = new("Low", Multisampling: false, BlobShadows: false, ReflectionResolution: 128, DrawDistance: 120, SimplerShapePixels: 1.5f);

    /// <summary>Everything but edge smoothing; distant shapes simplified only while they stray by under half a pixel, which does not show.</summary>
    public static readonly GraphicsQualityLevel Medium = new("Medium", Multisampling: false, BlobShadows: true, ReflectionResolution: 256, DrawDistance: 250, SimplerShapePixels: 0.5f);

    /// <summary>Everything in full, with smoothed edges.</summary>
    public static readonly GraphicsQualityLevel High = new("High", Multisampling: true, BlobShadows: true, ReflectionResolution: 512, DrawDistance: 600, SimplerShapePixels: 0);

    private const int MediumIndex = 1;
    private const int HighIndex = 2;

    private static readonly string[] SoftwareRendererNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "microsoft basic render", "swiftshader"];

    private int? _chosen;

    /// <summary>The levels offered, poorest first; <see cref="Level"/> indexes this list.</summary>
    public static IReadOnlyList<GraphicsQualityLevel> Levels { get; } = [Low, Medium, High];

    /// <summary>Raised after the current level changed, chosen or by a newly known renderer.</summary>
    public event Action? Changed;

    /// <summary>The graphics renderer's name as the drawing library reports it; empty without a window.</summary>
    public string RendererName { get; private set; } = "";

    /// <summary>True when the renderer draws in software on the processor.</summary>
    public bool IsSoftwareRenderer => IsSoftware(RendererName);

    /// <summary>True when the window was opened with edge smoothing; it cannot change until the next start.</summary>
    public bool WindowMultisampling { get; private set; }

    /// <summary>True once a level was chosen; until then the default level serves.</summary>
    public bool IsChosen => _chosen.HasValue;

    /// <summary>The level to use when none was chosen: High, or Medium under a software renderer.</summary>
    public int DefaultLevel => IsSoftwareRenderer ? MediumIndex : HighIndex;

    /// <summary>The index in <see cref="Levels"/> of the level in use; setting it chooses that level, clamped to the list.</summary>
    public int Level
    {
        get => _chosen ?? DefaultLevel;
        set => Choose(value);
    }

    /// <summary>The level in use.</summary>
    public GraphicsQualityLevel Current => Levels[Level];

    /// <summary>True when the window's edge smoothing differs from the level's and waits for the next start.</summary>
    public bool MultisamplingWaitsForRestart => RendererName.Length > 0 && WindowMultisampling != Current.Multisampling;

    /// <summary>One line about the level in use, saying what waits for the next start.</summary>
    public string Summary
    {
        get
        {
            var level = Current;
            var smoothing = level.Multisampling ? "smoothed edges" : "no edge smoothing";
            var shadows = level.BlobShadows ? "soft shadows" : "no soft shadows";
            var shapes = level.SimplerShapePixels > 0 ? ", distant shapes simplified" : "";
            var line = $"{level.Name}: {smoothing}, {shadows}, reflections {level.ReflectionResolution} px, scenery to {level.DrawDistance:0} m{shapes}";
            return MultisamplingWaitsForRestart ? $"{line}; edge smoothing changes at the next start" : line;
        }
    }

    /// <summary>True when a renderer name is that of a software rasteriser.</summary>
    public static bool IsSoftware(string rendererName)
    {
        foreach (var name in SoftwareRendererNames)
        {
            if (rendererName.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Chooses the level at <paramref name="index"/> in <see cref="Levels"/>, clamped to the list.</summary>
    public void Choose(int index)
    {
        var before = Current;
        _chosen = Math.Clamp(index, 0, Levels.Count - 1);
        if (!ReferenceEquals(before, Current))
        {
            Changed?.Invoke();
        }
    }

    /// <summary>The backend tells what the window opened with: the renderer's name and whether edges are smoothed.</summary>
    public void SetWindow(string rendererName, bool multisampling)
    {
        var before = Current;
        RendererName = rendererName ?? "";
        WindowMultisampling = multisampling;
        if (!ReferenceEquals(before, Current))
        {
            Changed?.Invoke();
        }
    }
}
