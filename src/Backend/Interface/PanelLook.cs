using System.Numerics;

namespace NineMonths.Backend.Interface;

/// <summary>The settings of one quad for <see cref="PanelShader"/>, in screen pixels.</summary>
internal readonly record struct PanelLook(Vector2 BoxSize, Vector2 QuadSize, float Radius, float Softness, Vector4 Top, Vector4 Bottom, int FillMethod, float FillAmount, Vector4 UvRect, float RingWidth = 0);
