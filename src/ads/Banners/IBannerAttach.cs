namespace com.korumbe.ad;

/// <summary>A banner of any network.</summary>
public interface IBannerAttach
{
    void setparam(string k, string v);

    void settype(string s);

    /// <summary>"top" or "bottom"; anything else is the centre.</summary>
    void setposition(string a);

    void build();

    void show();

    void hide();

    /// <summary>The nominal height in device-independent units; 0 where the network does not tell.</summary>
    int getheight();
}
