namespace Ovelle.Game.Board;

/// <summary>The 31 figures of the win celebration: which named tracks make each one, with their cards and seconds per lap.</summary>
public static class DanceFigures
{
    /// <summary>One track of a figure: its name in the animation settings, the cards on it and the seconds of a lap.</summary>
    public readonly record struct Part(string Name, int Cards, float Lap);

    static Part[] Each(int cards, float lap, params string[] names) => names.Select(n => new Part(n, cards, lap)).ToArray();

    static Part[] Numbered(string stem, int from, int to, int cards, float lap) =>
        Enumerable.Range(from, to - from + 1).Select(i => new Part(stem + i, cards, lap)).ToArray();

    public static readonly Part[][] All =
    [
        [new("Star", 52, 5)],
        [new("LeftArrow", 13, 2), new("RightArrow", 13, 2), new("CenterCircl", 26, 4)],
        [new("Perimetre", 52, 12)],
        [new("TriangleUp", 26, 7), new("TriangleDown", 26, 12)],
        [new("Star", 30, 5), new("Perimetre", 22, 12)],
        [new("Perimetre", 19, 6), new("Perimetre2", 14, 10), new("Perimetre3", 11, 8), new("Perimetre4", 8, 12)],
        [new("PerTraingles1", 26, 6), new("PerTraingles2", 26, 6)],
        Numbered("PerTraingles", 1, 4, 13, 6),
        [new("ScheduleTraingles1", 26, 12), new("ScheduleTraingles2", 26, 12)],
        Numbered("ScheduleTraingles", 1, 4, 13, 12),
        [new("ScheduleUp", 26, 9), new("ScheduleDown", 26, 9)],
        [new("OECDCircl", 26, 12), new("OECDArrow1", 13, 8), new("OECDArrow2", 13, 8)],
        [new("VerLine", 26, 8), new("HorLine", 26, 8)],
        [new("MountUp", 26, 10), new("MountDown", 26, 10)],
        [new("Fountain", 52, 8)],
        Numbered("MalteseCross", 1, 4, 13, 6),
        Numbered("BigMalCross", 1, 4, 13, 4),
        [new("CirclVerHor1", 26, 6), new("CirclVer2", 13, 12), new("CirclHor3", 13, 12)],
        [new("LiliyaLeft1", 13, 6), new("LiliyaRight2", 13, 6), new("LiliyaCentr3", 16, 6), new("LiliyaHor4", 10, 4)],
        [new("CirclLines1", 12, 8), .. Numbered("CirclLines", 2, 9, 5, 4)],
        Numbered("Atom", 1, 4, 13, 8),
        [new("Triquctrum1", 25, 9), .. Numbered("Triquctrum", 2, 4, 9, 10)],
        [new("Circulation", 52, 26)],
        Numbered("FourSquare", 1, 4, 13, 8),
        [new("QuadroStar1", 26, 10), new("QuadroStar2", 13, 10), new("QuadroStar3", 13, 10)],
        [new("Labirint1", 26, 13), new("Labirint2", 26, 13)],
        [new("Magendovid1", 26, 9), new("Magendovid2", 26, 9)],
        [new("Hurt1", 26, 13), new("Hurt2", 26, 13)],
        [new("Peak1", 39, 6), new("Peak2", 13, 10)],
        [new("Cross1", 13, 8), .. Each(13, 6, "Cross2", "Cross3", "Cross4")],
        [new("ThreeCross", 52, 12)],
    ];

    /// <summary>A short title of each figure, for the contact sheet and the log: its tracks, numbered ones counted once.</summary>
    public static string Title(int figure)
    {
        if (figure < 0 || figure >= All.Length) return "none";
        return string.Join(" + ", All[figure].GroupBy(p => p.Name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9'))
            .Select(g => g.Count() == 1 ? g.First().Name : g.Key + " x" + g.Count().ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
