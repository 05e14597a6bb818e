namespace Tessery.Cameras;

/// <summary>A shake preset asks for a controller rumble.</summary>
public delegate void ShakeRumbleDelegate(int aMotorId, float aMotorForce, float aMotorDuration);
