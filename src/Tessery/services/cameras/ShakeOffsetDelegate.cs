using System.Numerics;

namespace Tessery.Cameras;

/// <summary>The combined offset of a camera's running shakes, raised every frame of a shake.</summary>
public delegate void ShakeOffsetDelegate(Vector3 aOffsetPosition, Quaternion aOffsetRotation);
