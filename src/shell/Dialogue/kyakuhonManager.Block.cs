public sealed partial class kyakuhonManager
{
    /// <summary>One block of lines, given in order and then from the top again.</summary>
    public sealed class 脚本内容(string key, int firstNode)
    {
        private readonly List<string> セリフ = [];

        public string イベント名 => key;
        public int 脚本開始行 => firstNode;
        public int 脚本終了行 { get; set; } = 9999999;
        public int セリフ件数 => セリフ.Count;

        /// <summary>The line taken last; -1 before the first and again after the last.</summary>
        public int セリフ場所 { get; private set; } = -1;

        public void setセリフ(string s)
        {
            if (s != "") セリフ.Add(s);
        }

        public string getセリフ()
        {
            if (++セリフ場所 >= セリフ件数)
            {
                Log.Error($"存在しないセリフを出力しようとしました/{this}");
                return "";
            }
            var line = セリフ[セリフ場所];
            if (セリフ場所 == セリフ件数 - 1) セリフ場所 = -1;
            return line;
        }

        public override string ToString() =>
            $"イベント名={イベント名}\n開始番号={脚本開始行}\n終了番号={脚本終了行}\nセリフ場所={セリフ場所}\n"
            + string.Concat(セリフ.Select((line, i) => $"セリフ[{i}]{line}\n"));
    }
}
