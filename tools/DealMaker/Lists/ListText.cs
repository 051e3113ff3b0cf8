using System.Text;

namespace DealMaker.Lists;

/// <summary>Writes pairs as a list: deal line, solution line, every line ended by CR LF, the last one too.</summary>
public static class ListText
{
    public const string LINE_END = "\r\n";

    public static byte[] Bytes(IEnumerable<(string deal, string solution)> pairs)
    {
        var text = new StringBuilder();
        foreach (var (deal, solution) in pairs) text.Append(deal).Append(LINE_END).Append(solution).Append(LINE_END);
        return Encoding.ASCII.GetBytes(text.ToString());
    }
}
