namespace Mirudeone.Engine;

public interface IWebClient
{
    /// <summary>The body of the answer, whatever its status. The task fails when no answer comes.</summary>
    Task<string> Get(string url);
}
