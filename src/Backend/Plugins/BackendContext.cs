using NineMonths.Backend.Drawing;
using NineMonths.Backend.Window;
using NineMonths.Engine.Core;

namespace NineMonths.Backend.Plugins;

/// <summary>What a plug-in gets when it joins: the world, the window and the cache of uploaded textures and meshes.</summary>
public sealed record BackendContext(World World, GameWindow Window, GpuResources Resources);
