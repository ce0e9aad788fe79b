namespace com.korumbe.ad;

/// <summary>A network in a slot, with its share of the draws in percent.</summary>
public sealed record 広告ASP(int 表示レート, string ASP名, IReadOnlyList<広告ASPパラメータ> パラメータリスト)
{
    public override string ToString() => $"  [{ASP名}]({表示レート}%)  {string.Concat(パラメータリスト)}\n";

    internal void PassParameters(Action<string, string> setparam)
    {
        foreach (var (name, value) in パラメータリスト) setparam(name, value);
    }
}
