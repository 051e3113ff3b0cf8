namespace Ovelle.Platform.Input;

/// <summary>The characters typed during the current frame, in order, fed by the host.</summary>
public sealed class TextInputState
{
    public string Typed { get; private set; } = "";

    public void Feed(string typed) => Typed = typed ?? "";
}
