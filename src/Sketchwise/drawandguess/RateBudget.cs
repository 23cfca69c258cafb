namespace Sketchwise.DrawAndGuess;

/// <summary>A token bucket: each accepted request spends a token; tokens come back at a steady rate up to a burst.</summary>
public sealed class RateBudget
{
    private readonly double _perSecond;
    private readonly double _burst;
    private double _tokens;
    private double _last = double.NaN;

    public RateBudget(double perSecond, double burst)
    {
        _perSecond = perSecond;
        _burst = burst;
    }

    public bool Take(double now)
    {
        if (double.IsNaN(_last))
        {
            _last = now;
            _tokens = _burst;
        }
        _tokens = Math.Min(_burst, _tokens + Math.Max(0, now - _last) * _perSecond);
        _last = now;
        if (_tokens < 1)
            return false;
        _tokens -= 1;
        return true;
    }
}
