using Engine.Rendering2D;

namespace Engine.Widgets;

/// <summary>What a widget needs to add itself to the frame's draw list.</summary>
internal readonly record struct UIDrawContext(DrawList2D List, Placement2D Placement, float Alpha, int ClipIndex);
