namespace Howlwood.World.Sound;

/// <summary>A smooth random drift from -1 to 1 that picks a new target <c>rate</c> times a second: unsteady pitch, gusts.</summary>
internal struct Wander
{
    private readonly Noise _noise;
    private readonly float _step;
    private float _phase, _from, _to;

    public Wander(Noise noise, float rate, int sampleRate)
    {
        _noise = noise;
        _step = rate / sampleRate;
        _phase = 0;
        _from = noise.White();
        _to = noise.White();
    }

    public float Next()
    {
        _phase += _step;
        if (_phase >= 1)
        {
            _phase -= 1;
            _from = _to;
            _to = _noise.White();
        }
        float eased = _phase * _phase * (3 - 2 * _phase);
        return _from + (_to - _from) * eased;
    }
}
