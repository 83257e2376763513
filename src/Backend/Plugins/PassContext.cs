using NineMonths.Backend.Drawing;

namespace NineMonths.Backend.Plugins;

/// <summary>What a plug-in may use while drawing inside a camera's pass; a value, so a pass makes no garbage.</summary>
public readonly record struct PassContext(GpuResources Resources, int TargetWidth, int TargetHeight);
