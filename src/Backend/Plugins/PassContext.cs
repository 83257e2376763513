using NineMonths.Backend.Drawing;

namespace NineMonths.Backend.Plugins;

/// <summary>What a plug-in may use while drawing inside a camera's pass.</summary>
public sealed record PassContext(GpuResources Resources, int TargetWidth, int TargetHeight);
