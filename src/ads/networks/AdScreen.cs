/*
 * Presents interstitials and video clips from the scene "ads" and makes hidden banners from its
 * pictures. The first use of Instance builds the scene and hides its file nodes; showing an ad
 * then means activating a node and wiring its buttons through OnTap. An ad node's IsActive doubles
 * as its busy flag, so a second request of the same kind is refused until the first ends.
 * Callbacks report the close, and for clips whether they ran to the end.
 */
namespace Mirudeone.AdNetworks;

/// <summary>Draws the stand-in networks' ads, which outlive every scene change.</summary>
internal sealed class AdScreen : Script
{
    private const int ClipSeconds = 5;

    /// <summary>Above the front screens and below the stage select.</summary>
    private const int BannerOrder = 25;

    private static readonly PerRun<AdScreen> instance = new(Open);

    /// <summary>
    /// Holds the one listener that OnTap last added to each node, so that the next ad can remove
    /// exactly that one.
    /// </summary>
    private readonly Dictionary<Node, Action> listeners = [];
    private int banners;

    public static AdScreen Instance => instance.Value;

    /// <summary>A new, hidden banner with the picture of that file.</summary>
    public Node NewBanner(string picture)
    {
        var banner = World.Scenes.Instantiate(Part(picture).Blueprint with { Name = $"ad_banner{++banners}" });
        banner.KeepAcrossScenes();
        banner.Add(new Canvas { Order = BannerOrder });
        banner.IsActive = false;
        return banner;
    }

    public void Later(Action action)
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            // Even an immediate answer waits a frame, so a caller can still subscribe to events
            // after asking for a load.
            yield return Wait.NextFrame;
            action();
        }
    }

    /// <summary>False if one is showing already.</summary>
    public bool ShowInterstitial(Action? closed = null, Action? clicked = null)
    {
        var poster = Part("ad_interstitial");
        if (poster.IsActive) return false;

        poster.IsActive = true;
        OnTap(poster, clicked);
        OnTap(Part("ad_interstitial_close"), () =>
        {
            // Hidden before the callback runs, so that the callback can show the next interstitial
            // at once.
            poster.IsActive = false;
            closed?.Invoke();
        });
        return true;
    }

    /// <summary>False if one is playing already.</summary>
    public bool PlayClip(bool breakOff, Action<bool> ended, Action? clicked)
    {
        var clip = Part("ad_clip");
        if (clip.IsActive) return false;

        clip.IsActive = true;
        var playing = Run(Play());
        OnTap(clip, clicked);
        // Drops the previous clip's tag listener. A caller that wants the tag must therefore
        // register after this method has returned true.
        OnClipTagTapped(null);
        OnTap(Part("ad_clip_close"), () =>
        {
            // Without this the sequence would run on and call End a second time.
            playing.Stop();
            End(watched: false);
        });
        return true;

        IEnumerable<Wait> Play()
        {
            // A full clip shows frames 0 to 4 for a second each and ends as watched; one that
            // breaks off shows only frame 0 and ends as unwatched.
            for (var second = 0; second < (breakOff ? 1 : ClipSeconds); second++)
            {
                ShowFrame(second);
                yield return Wait.Seconds(1);
            }
            End(watched: !breakOff);
        }

        void End(bool watched)
        {
            clip.IsActive = false;
            ended(watched);
        }
    }

    /// <summary>Listens to the tag that marks the playing clip as an ad.</summary>
    public void OnClipTagTapped(Action? action) => OnTap(Part("ad_clip_tag"), action);

    private static AdScreen Open()
    {
        var scenes = World.Current.Scenes;
        var source = scenes.Library.Read("ads") ?? throw new FileNotFoundException("The scene \"ads\" is missing.");
        foreach (var mistake in source.Mistakes) Log.Error(mistake);

        var root = scenes.Instantiate(source.Root);
        root.KeepAcrossScenes();
        foreach (var file in root.SelfAndDescendants().Where(node => node.Blueprint.IsFile)) file.IsActive = false;
        return root.Add<AdScreen>();
    }

    /// <summary>Replaces whoever listened to that object during an earlier ad.</summary>
    private void OnTap(Node node, Action? action)
    {
        var button = node.GetOrAdd<Button>();
        if (listeners.Remove(node, out var earlier)) button.RemoveListener(earlier);
        // The stored delegate is the very one added, which the later removal relies on. A null
        // action leaves the node without a listener from here.
        if (action is not null) button.AddListener(listeners[node] = action);
    }

    private void ShowFrame(int shown)
    {
        for (var frame = 0; frame < ClipSeconds; frame++)
        {
            var graphics = Part($"ad_clip_frame{frame}").GetAll<Graphic>().Concat(Part($"ad_clip_count{frame}").GetAll<Graphic>());
            foreach (var graphic in graphics) graphic.Enabled = frame == shown;
        }
    }

    /// <summary>
    /// Throws if the scene has no node of that name, so the names used here must match those in
    /// "ads".
    /// </summary>
    private Node Part(string name) => Node.SelfAndDescendants().First(node => node.Name == name);
}
