/*
 * Averages the frame times passed to Update and derives both readouts from that average, so the
 * getters show zero until the first call.
 */
using System.Globalization;

namespace Tessery.Utils;

/// <summary>A smoothed frames-per-second and milliseconds-per-frame readout.</summary>
public class TesFpsCounter
{
    private const float _smoothing = 0.1f;

    private float _deltaTime;
    private float _msec;
    private float _fps;

    public float Fps => _fps;

    public float Ms => _msec;

    public string FpsStr => _fps.ToString("0.0", CultureInfo.InvariantCulture);

    public string MsStr => _msec.ToString("0.0", CultureInfo.InvariantCulture);

    public void Update(float aDeltaTime)
    {
        // Closes a tenth of the gap: from 0.020, a frame of 0.030 gives 0.021, about 47.6 fps.
        _deltaTime += (aDeltaTime - _deltaTime) * _smoothing;
        _msec = _deltaTime * 1000f;
        _fps = 1f / _deltaTime;
    }
}
