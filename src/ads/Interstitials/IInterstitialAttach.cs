namespace com.korumbe.ad;

/// <summary>A full-screen ad of any network.</summary>
public interface IInterstitialAttach
{
    void setparam(string k, string v);

    void build();

    void show();
}
