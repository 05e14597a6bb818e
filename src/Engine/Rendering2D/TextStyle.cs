using System.Numerics;

namespace Engine.Rendering2D;

/// <summary>How a block of text looks: size in local units, alignment, colour and effect.</summary>
public readonly record struct TextStyle(float FontSize, TextAlignment Alignment, Color Color, TextEffect Effect, Color EffectColor, Vector2 EffectDistance);
