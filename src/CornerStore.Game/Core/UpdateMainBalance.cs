using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>A funds caption: "资金:" and the balance after a green "$".</summary>
public class UpdateMainBalance : Component
{
    public const string Caption = "资金:        <color=#14EE00>$</color>";

    private Text? _text;
    private float _shown = float.NaN;

    protected override void Start() => _text = GetComponent<Text>() ?? GetComponentInChildren<Text>(true);

    protected override void Update()
    {
        if (_text is null || _shown.Equals(SaveGameData.Balance)) return;
        _shown = SaveGameData.Balance;
        _text.Value = Format(_shown);
    }

    public static string Format(float balance) => Caption + SaveGameData.FormatMoney(balance);
}
