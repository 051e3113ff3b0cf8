using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>One line of a result window: one text, or two texts side by side, each with its colour.</summary>
public sealed class ResultTextLineData
{
    public readonly string text1;
    public readonly Rgba colorText1;
    public readonly bool isImageMark;
    public readonly string text2;
    public readonly Rgba colorText2;
    public readonly bool isOneString;

    public ResultTextLineData(string text1, Rgba colorText1, bool isImageMark, string text2, Rgba colorText2)
    {
        this.text1 = text1;
        this.colorText1 = colorText1;
        this.isImageMark = isImageMark;
        this.text2 = text2;
        this.colorText2 = colorText2;
        isOneString = false;
    }

    public ResultTextLineData(string text1, Rgba colorText1)
    {
        this.text1 = text1;
        this.colorText1 = colorText1;
        text2 = "";
        colorText2 = colorText1;
        isOneString = true;
    }
}
