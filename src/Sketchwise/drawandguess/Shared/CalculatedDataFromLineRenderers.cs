using Sketchwise.Engine.UI;
using Sketchwise.Lobby;

namespace Sketchwise.DrawAndGuess.Shared;

/// <summary>The bounds of a drawing made of lines: the smallest and largest x and y of all their points.</summary>
public class CalculatedDataFromLineRenderers
{
    public float XMin { get; set; }
    public float XMax { get; set; }
    public float YMin { get; set; }
    public float YMax { get; set; }

    /// <summary>Whether any point was seen (a set of lines without points leaves the bounds at zero).</summary>
    public bool HasPoints { get; private set; }

    public CalculatedDataFromLineRenderers SetMinMaxAutomaticlyFromLineRenderers(LineRenderer[] lineRenderers)
    {
        foreach (var line in lineRenderers ?? [])
        {
            if (line == null)
                continue;
            for (var i = 0; i < line.positionCount; i++)
                Take(line.GetPosition(i).x, line.GetPosition(i).y);
        }
        return this;
    }

    public CalculatedDataFromLineRenderers SetMinMaxAutomaticlyFromLineRenderers(List<SerilizableLinePiece> pieces)
    {
        foreach (var piece in pieces ?? [])
            foreach (var p in piece?.LineRenderer?.Positions ?? [])
                Take(p.X, p.Y);
        return this;
    }

    public bool TryLetXMin(float value)
    {
        (XMin, var taken) = TryLetMin(XMin, value);
        return taken;
    }

    public bool TryLetXMax(float value)
    {
        (XMax, var taken) = TryLetMax(XMax, value);
        return taken;
    }

    public bool TryLetYMin(float value)
    {
        (YMin, var taken) = TryLetMin(YMin, value);
        return taken;
    }

    public bool TryLetYMax(float value)
    {
        (YMax, var taken) = TryLetMax(YMax, value);
        return taken;
    }

    /// <summary>The smaller of the two; a tie counts as the new value being taken.</summary>
    public static (float Min, bool Taken) TryLetMin(float oldValue, float newValue) =>
        newValue <= oldValue ? (newValue, true) : (oldValue, false);

    public static (float Max, bool Taken) TryLetMax(float oldValue, float newValue) =>
        newValue >= oldValue ? (newValue, true) : (oldValue, false);

    public void ConvertToPixels(float factor)
    {
        XMin *= factor;
        XMax *= factor;
        YMin *= factor;
        YMax *= factor;
    }

    private void Take(float x, float y)
    {
        if (!HasPoints)
        {
            HasPoints = true;
            XMin = XMax = x;
            YMin = YMax = y;
            return;
        }
        TryLetXMin(x);
        TryLetXMax(x);
        TryLetYMin(y);
        TryLetYMax(y);
    }
}
