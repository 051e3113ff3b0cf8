namespace DanceMaker;

internal static class ContactSheet
{
    public static int Draw(string path) => 1;
}
