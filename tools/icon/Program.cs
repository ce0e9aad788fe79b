using Mirudeone.Icon;

// icon STILL FOLDER: draws the program's icon from the title's still, as FOLDER/mirudeone.ico, .icns and .png.
if (args is not [var still, var folder])
{
    Console.Error.WriteLine("icon STILL FOLDER");
    return 2;
}
using var face = IconFace.FromStill(still);
Directory.CreateDirectory(folder);
File.WriteAllBytes(Path.Combine(folder, "mirudeone.ico"), IconFiles.Windows(face));
File.WriteAllBytes(Path.Combine(folder, "mirudeone.icns"), IconFiles.Mac(face));
File.WriteAllBytes(Path.Combine(folder, "mirudeone.png"), face.Png(512));
return 0;
