using Ovelle.Platform.Input;

namespace Ovelle.Platform.Scene;

public sealed partial class Scene
{
    /// <summary>What was typed this frame, for text fields.</summary>
    public TextInputState TextInput { get; } = new();
}
