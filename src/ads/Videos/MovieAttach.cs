/*
 * Picks a video class by network name and gives it parameters, a NEND fallback and finally its
 * build. The fallback is a second adapter on the same node and is built first, so it is already
 * loading when the main video starts. A wrong slot type or an unlisted network gives null before a
 * fallback is made.
 */
namespace com.korumbe.ad;

/// <summary>Turns a drawn network into a video adapter.</summary>
public static class MovieAttach
{
    public const string ADTYPE_MOVIE = "movie";

    /// <summary>Builds the video of <paramref name="a"/>, with a fallback from the parameters of <paramref name="sec_a"/>.</summary>
    public static IMovieAttach? 動画広告生成(Node 割当GO, 枠情報 w, 広告ASP a, 広告ASP sec_a)
    {
        if (!w.CheckType(ADTYPE_MOVIE)) return null;

        IMovieAttach? movie = a.ASP名 switch
        {
            "maio" => 割当GO.Add<MaioMovieAttach>(),
            "nend" => 割当GO.Add<NendMovieAttach>(),
            "admob" => 割当GO.Add<AdmobMovieAttach>(),
            _ => null,
        };
        if (movie is null) return null;

        a.PassParameters(movie.setparam);
        割当GO.Name = w.ObjectName(a);
        movie.setSecondInstance(nend動画広告生成(割当GO, sec_a));
        movie.build();
        return movie;
    }

    /// <summary>
    /// Parameters that NEND does not know are ignored, so the entry must carry apikey and a
    /// whole-number spotid even if it names another network.
    /// </summary>
    public static NendMovieAttach nend動画広告生成(Node 割当GO, 広告ASP a)
    {
        var movie = 割当GO.Add<NendMovieAttach>();
        foreach (var parameter in a.パラメータリスト)
        {
            Log.Debug($"nend param={parameter.パラメーター名}/{parameter.LoggedValue}");
            movie.setparam(parameter.パラメーター名, parameter.値);
        }
        movie.build();
        return movie;
    }

    /// <summary>
    /// Uses a node of its own, checks no slot type and sets no fallback.
    /// </summary>
    public static MaioMovieAttach maio動画広告生成(広告ASP a, 枠情報 w)
    {
        var movie = World.Current.Scenes.CreateNode(w.ObjectName(a)).Add<MaioMovieAttach>();
        a.PassParameters(movie.setparam);
        movie.build();
        return movie;
    }
}
