using System.Globalization;
using System.Text;

namespace Ovelle.Game.Settings;

/// <summary>Times, percentages and large numbers as the statistics and result windows show them.</summary>
public static class StringsConvert
{
    const int SecondsPerHour = 3600;
    const int SecondsPerMinute = 60;

    /// <summary>Seconds as "mm:ss", with the whole hours in front as "1h:" from one hour on (3725 gives 1h:02:05).</summary>
    public static string ConvertToMinutesSeconds(int value)
    {
        // A negative time can only come from a damaged record; it would otherwise show as "00:-5".
        int rest = Math.Max(0, value);
        var text = new StringBuilder();
        if (rest >= SecondsPerHour)
        {
            text.Append(Plain(rest / SecondsPerHour)).Append("h:");
            rest %= SecondsPerHour;
        }
        if (rest < SecondsPerMinute) text.Append("00:").Append(DoubleDigit(rest));
        else text.Append(DoubleDigit(rest / SecondsPerMinute)).Append(':').Append(DoubleDigit(rest % SecondsPerMinute));
        return text.ToString();
    }

    /// <summary>The decimal text, with a "0" in front when it is a single character.</summary>
    public static string DoubleDigit(int value)
    {
        var text = Plain(value);
        return text.Length == 1 ? "0" + text : text;
    }

    /// <summary>The decimal text followed by "%".</summary>
    public static string ConcatPersent(int value) => Plain(value) + "%";

    /// <summary>The decimal digits grouped in threes with "," (1234567 gives 1,234,567).</summary>
    public static string ConvertToComaFormat(int value) => ComaCuter(Plain(value));

    /// <summary>Groups a number's text in threes from the right with ","; a leading minus stays in front of the groups.</summary>
    public static string ComaCuter(string line)
    {
        if (string.IsNullOrEmpty(line) || line.Length <= 3) return line ?? "";
        // Vegas scores go below zero, and "-,123" must not appear.
        int start = line[0] == '-' ? 1 : 0;
        var text = new StringBuilder(line.Length + line.Length / 3);
        text.Append(line, 0, start);
        int digits = line.Length - start;
        for (int i = 0; i < digits; i++)
        {
            if (i > 0 && (digits - i) % 3 == 0) text.Append(',');
            text.Append(line[start + i]);
        }
        return text.ToString();
    }

    // Device cultures write minus signs and digits their own way; these texts are the game's, not the locale's.
    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
