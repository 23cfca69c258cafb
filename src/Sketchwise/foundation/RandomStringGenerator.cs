using Random = Sketchwise.Engine.Random;

namespace Sketchwise.Foundation;

/// <summary>Project ids: four lower-case letters, a number from 1000 to 9998, two upper-case letters.</summary>
public static class RandomStringGenerator
{
    public static string RandomString() =>
        RandomString(4, lowerCase: true) + RandomNumber(1000, 9999) + RandomString(2, lowerCase: false);

    public static string RandomString(int size, bool lowerCase)
    {
        var first = lowerCase ? 'a' : 'A';
        var letters = new char[size];
        for (var i = 0; i < size; i++)
            letters[i] = (char)(first + Random.Range(0, 26));
        return new string(letters);
    }

    /// <summary>From <paramref name="min"/> to <paramref name="max"/> - 1.</summary>
    public static int RandomNumber(int min, int max) => Random.Range(min, max);
}
