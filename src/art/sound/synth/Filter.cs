/*
 * Splits a signal into low, band and high parts around a pitch, one sample at a time, with two
 * state values carried between calls.
 */
namespace Vantor.Art;

/// <summary>A resonant two-pole filter that stays stable while it is retuned.</summary>
internal struct Filter
{
    private float _gain,
        _damping,
        _scale,
        _band,
        _low;

    public Filter(double pitch, double sharpness = 0.7) => Tune(pitch, sharpness);

    /// <summary>
    /// Leaves _band and _low alone, so a filter can be retuned midway through a sound without
    /// losing its state.
    /// </summary>
    public void Tune(double pitch, double sharpness)
    {
        (_gain, _damping) = ((float)Math.Tan(Math.PI * pitch / Dsp.Rate), (float)(1 / sharpness));
        _scale = 1 / (1 + _gain * (_gain + _damping));
    }

    public (float Low, float Band, float High) Pass(float sample)
    {
        float band = _scale * (_band + _gain * (sample - _low));
        float low = _low + _gain * band;
        (_band, _low) = (2 * band - _band, 2 * low - _low);
        return (low, band * _damping, sample - _damping * band - low);
    }
}
