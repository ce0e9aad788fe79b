namespace com.korumbe.ad;

/// <summary>A rewarded video of any network. Its callbacks belong to its whole class and stay stored after use.</summary>
public interface IMovieAttach
{
    void setparam(string k, string v);

    void build();

    void show();

    void setOnStart(Action? a);

    /// <summary>The callback is told whether the video was skipped, in which case no reward is due.</summary>
    void setOnFinish(Action<bool>? a);

    /// <summary>The callback also hears of a load that fails between two shows.</summary>
    void setOnError(Action? a);

    /// <summary>Names the video that plays when this one's network has nothing ready.</summary>
    void setSecondInstance(IMovieAttach secondInstance);
}
