namespace Sketchwise.Lobby;

/// <summary>A token bucket per connection: a request spends one token; tokens come back at a steady rate.</summary>
internal sealed class RequestBudget
{
    private double _tokens;
    private double _last = double.NaN;

    public bool Take(LobbyLimits limits, double now)
    {
        if (double.IsNaN(_last))
        {
            _last = now;
            _tokens = limits.RequestBurst;
        }
        _tokens = Math.Min(limits.RequestBurst, _tokens + Math.Max(0, now - _last) * limits.RequestsPerSecond);
        _last = now;
        if (_tokens < 1)
            return false;
        _tokens -= 1;
        return true;
    }
}
