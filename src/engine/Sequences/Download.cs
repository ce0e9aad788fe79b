namespace Mirudeone.Engine;

/// <summary>An HTTP GET that leaves at once. Yield it to wait for its end.</summary>
public sealed class Download(string url) : Wait
{
    private readonly Task<string> answer = World.Current.Platform.Web.Get(url);

    /// <summary>Whether an answer came, of whatever status.</summary>
    public bool Completed => answer.IsCompletedSuccessfully;

    public string Text => Completed ? answer.Result : "";

    /// <summary>Why no answer came.</summary>
    public string Failure => answer.IsCanceled ? "no answer in time" : answer.Exception?.InnerException?.GetBaseException().Message ?? "";

    internal override bool IsOver(World world) => answer.IsCompleted;
}
