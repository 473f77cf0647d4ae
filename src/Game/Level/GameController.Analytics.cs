public partial class GameController
{
    /// <summary>Gold spent: "level_continue" or "buy_hint".</summary>
    public void LogEventUseCoin(int gold, string todo) =>
        LogWithLevel("consume_coin", ("product_type", todo), ("coin_num", gold));

    /// <summary>Gold gained: from the level, bonus, spin, free gold, lucky draw, task or treasure box.</summary>
    public void LogEventGetCoin(int gold, string from) =>
        LogWithLevel("obtain_coin", ("product_type", from), ("coin_num", gold));

    public void LogEventGetHint(int hint, string from) =>
        LogWithLevel("get_hint", ("from", from), ("count", hint));

    public void LogEventUseHint() => LogWithLevel("use_hint", null, null);

    // The level parameter goes between the first parameter and the second.
    private static void LogWithLevel(string eventName, (string Name, object Value)? first, (string Name, object Value)? last)
    {
        var data = DataCenter.Instance;
        var parameters = new Dictionary<string, object>();
        if (first is { } f)
        {
            parameters[f.Name] = f.Value;
        }
        if (data.curLevelIsSpecial)
        {
            parameters["special_level"] = data.curSpecialLevelIndex;
        }
        else
        {
            parameters["level"] = data.curMainLevelIndex;
        }
        if (last is { } l)
        {
            parameters[l.Name] = l.Value;
        }
        StatisticsController.Instance.LogEventWithParam(eventName, parameters);
    }
}
