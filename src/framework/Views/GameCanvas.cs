namespace com.korumbe.adv;

/// <summary>Gives its canvas the interface camera, as soon as there is one.</summary>
public sealed class GameCanvas : Script
{
    private const int FramesBetweenTries = 5;

    private static readonly PerRun<Camera?> interfaceCamera = new();

    /// <summary>Handed down by the environment object when it is created.</summary>
    public static Camera? InterfaceCamera { get => interfaceCamera.Value; set => interfaceCamera.Value = value; }

    public int 表示レイヤー順 => Node.GetOrAdd<Canvas>().Order;

    protected override void OnCreate() => Run(TakeCamera());

    private IEnumerable<Wait> TakeCamera()
    {
        while (InterfaceCamera is null)
        {
            Log.Debug("GameEnvが見つかりませんでした。5fps後に取得再試行します");
            yield return Wait.Frames(FramesBetweenTries);
        }
        Node.GetOrAdd<Canvas>().Camera = InterfaceCamera;
    }
}
