namespace com.korumbe.ad;

/// <summary>A banner that can also be built some way off its anchor.</summary>
public abstract class PositionedBannerAdapter(string logName, params string[] keys) : BannerAdapter(logName, keys)
{
    protected int マージンtop { get; private set; }

    protected int マージンbottom { get; private set; }

    /// <summary>Sets the anchor and a margin in design units.</summary>
    public void setposition_広告位置を指定できる様に頑張ったが諦めた関数(string a, int m)
    {
        setposition(a);
        var above = a == BannerAttach.TOP || (a != BannerAttach.BOTTOM && m >= 0);
        (マージンtop, マージンbottom) = above ? (m, 0) : (0, m);
    }

    /// <summary>Builds the banner with that margin, which the plain build ignores.</summary>
    public abstract void build_広告位置を指定できる様に頑張ったが諦めた関数();
}
