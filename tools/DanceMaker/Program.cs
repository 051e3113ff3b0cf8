using System.Globalization;
using DanceMaker;

// Writes the celebration's tracks into the animation settings asset, or draws the contact sheet of all figures.
//   tracks OUT.json   the asset (assets/settings/AnimationSettings.json)
//   sheet OUT.png     every figure mid-circle, drawn by the game's renderer in a real window
if (args.Length != 2 || args[0] is not ("tracks" or "sheet"))
{
    Console.Error.WriteLine("usage: Ovelle.DanceMaker tracks OUT.json | sheet OUT.png");
    return 2;
}
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
return args[0] == "tracks" ? TrackAsset.Write(args[1]) : ContactSheet.Draw(args[1]);
