namespace Ovelle.Game.UI;

/// <summary>Small helpers shared by the UI effects.</summary>
public static class Utilities
{
    public static void SwapValue<T>(ref T a, ref T b) => (a, b) = (b, a);
}
