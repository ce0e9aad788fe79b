/// <summary>A stage select of ten stages, opened by a key of its own.</summary>
public sealed class select2 : select
{
    protected override string ClearKey => "クリアステージ";

    protected override int LastStage => 10;
}
