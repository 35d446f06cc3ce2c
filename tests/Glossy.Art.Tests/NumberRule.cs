namespace Glossy.Art.Tests;

/// <summary>The game's rule for the number in a sprite name: digits right after an "L" are skipped, a zero value keeps scanning.</summary>
static class NumberRule
{
    public static int Extract(string word)
    {
        int value = 0;
        char previous = ' ';
        foreach (char ch in word)
        {
            if (previous != 'L')
            {
                if (ch is >= '0' and <= '9') value = value * 10 + (ch - '0');
                else if (value != 0) return value;
            }
            previous = ch;
        }
        return value;
    }
}
