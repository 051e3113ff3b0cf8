using System.Runtime.InteropServices;
using Ovelle.Desktop.Input;

namespace Ovelle.Desktop.Tests;

/// <summary>The symbol table reader finds raylib's hidden GLFW functions at the offsets the loaded library really uses.</summary>
public class ElfSymbolsTests
{
    static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_exported_functions_found_in_the_table_give_one_page_aligned_load_address()
    {
        Assert.True(File.Exists(Raylib), $"raylib's library is not beside the tests: {Raylib}");
        string[] exported = ["InitWindow", "GetWindowHandle", "IsMouseButtonDown", "EndDrawing"];
        string[] hidden = ["glfwSetMouseButtonCallback", "glfwGetCurrentContext"];
        var found = ElfSymbols.Functions(Raylib, [.. exported, .. hidden, "NoSuchFunction"]);

        Assert.Equal(exported.Concat(hidden).Order(), found.Keys.Order());
        var library = NativeLibrary.Load(Raylib);
        var bases = exported.Select(name => (ulong)NativeLibrary.GetExport(library, name) - found[name]).Distinct().ToArray();
        Assert.Single(bases);
        Assert.Equal(0ul, bases[0] % 4096);
        Assert.Equal(hidden.Length, hidden.Select(name => found[name]).Distinct().Count());
    }

    [Fact]
    public void A_file_that_is_not_a_shared_library_yields_nothing()
    {
        string notElf = Path.Combine(AppContext.BaseDirectory, "ovelle.dll");
        Assert.Empty(ElfSymbols.Functions(notElf, ["InitWindow"]));
    }
}
