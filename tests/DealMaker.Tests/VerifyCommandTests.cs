using System.Text;

namespace DealMaker.Tests;

/// <summary>The verify command's exit code: 0 for a good list, 1 for a list with a fault or too few pairs.</summary>
public class VerifyCommandTests
{
    public static TheoryData<string, string[], int> Runs => new()
    {
        { "good", [], 0 },
        { "cut short", [], 1 },
        { "good", ["--min-pairs", "2"], 1 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_command_answers_by_its_exit_code(string list, string[] extra, int exitCode)
    {
        var (deal, solution) = GoodPairs.For(true);
        if (list == "cut short") solution = solution[..solution.LastIndexOf('*')];
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, Encoding.ASCII.GetBytes(deal + "\r\n" + solution + "\r\n"));
            Assert.Equal(exitCode, Program.Main(["verify", "--draw", "one", .. extra, path]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
