namespace Sketchwise.Net;

/// <summary>Reads the packed length in front of each message without trusting it.</summary>
internal static class MessageFraming
{
    public static bool TryReadLength(byte[] buffer, ref int position, int end, out int length)
    {
        length = 0;
        var value = 0L;
        for (var i = 0; i < 4; i++)
        {
            if (position >= end)
                return false;
            var b = buffer[position++];
            value |= (long)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0)
            {
                length = (int)value;
                return true;
            }
        }
        // Messages are far smaller than 2^28 bytes: a longer length is garbage.
        return false;
    }
}
