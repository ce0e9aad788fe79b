/// <summary>Saves the screen in the data folder, and reads it back.</summary>
public static class ScreenShot
{
    public const string FileName = "Screenshot.png";

    private const int SavedHeight = 500, LoadedHeight = 580;

    public static string FilePath => filepath;

    private static string filepath => Path.Combine(World.Current.Platform.DataFolder, FileName);

    private static Display Screen => World.Current.Platform.Display;

    /// <summary>Saves the screen at its full size; <paramref name="action"/> runs only if that worked.</summary>
    public static IEnumerable<Wait> ICaptureScreenshot(Action? action)
    {
        yield return Wait.NextFrame;

        using var texture = Texture.OfScreen(Screen.Width, Screen.Height);
        if (Write(texture)) action?.Invoke();
    }

    /// <summary>Saves the screen 500 pixels high; <paramref name="action"/> runs only if that worked.</summary>
    public static IEnumerable<Wait> ITakeScreenShot(Action? action)
    {
        yield return Wait.NextFrame;

        using var texture = Texture.OfScreen(WidthAt(SavedHeight), SavedHeight);
        yield return Wait.NextFrame;

        if (Write(texture)) action?.Invoke();
    }

    public static Texture LoadScreenShot() => LoadScreenShot(FilePath);

    public static Texture LoadScreenShot(string path) => LoadScreenShot(path, WidthAt(LoadedHeight), LoadedHeight);

    public static Texture LoadScreenShot(int width, int height) => LoadScreenShot(FilePath, width, height);

    /// <summary>A file that is no picture gives a blank texture without a name.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static Texture LoadScreenShot(string path, int width, int height) => _ReadTexture(ReadPngFile(path), width, height);

    private static int WidthAt(int height) => height * Screen.Width / Screen.Height;

    private static Texture _ReadTexture(byte[] file, int width, int height)
    {
        var texture = new Texture(width, height);
        if (texture.Load(file)) texture.Name = "スクショ";
        return texture;
    }

    private static byte[] ReadPngFile(string path)
    {
        using var file = File.OpenRead(path);
        var bytes = new byte[file.Length];
        return Attempt(path, () => file.ReadExactly(bytes)) ? bytes : [];
    }

    private static bool Write(Texture texture) => Attempt(FilePath, () =>
    {
        Directory.CreateDirectory(World.Current.Platform.DataFolder);
        File.WriteAllBytes(FilePath, texture.ToPng());
    });

    private static bool Attempt(string path, Action access)
    {
        var line = $"ScreenshotPath---->{path}";
        try
        {
            access();
            Log.Debug(line);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(line);
            Log.Warning(failure.Message);
            return false;
        }
    }
}
