using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>Keeps the start screen's own labels in the chosen language.</summary>
public class StartScreenLabels : Component
{
    public Text? startLabel;
    public Text? subtitle;
    public Text? loaderText;

    private uint _shown = uint.MaxValue;

    protected override void Update()
    {
        var language = GlobalDataReference.CurrentLanguage;
        if (language == _shown) return;
        _shown = language;
        if (startLabel is not null) startLabel.Value = StartText(language);
        if (subtitle is not null) subtitle.Value = SubtitleText(language);
        if (loaderText is not null) loaderText.Value = OpeningText(language);
    }

    public static string StartText(uint language) => Loc.PickOrDefault(language,
        "OPEN THE STORE", "ABRIR A LOJA", "افتح المتجر", "BUKA TOKO", "ОТКРЫТЬ МАГАЗИН", "ABRIR LA TIENDA", "เปิดร้าน", "DÜKKÂNI AÇ");

    public static string SubtitleText(uint language) => Loc.PickOrDefault(language,
        "Your neighbourhood grocery", "A mercearia do seu bairro", "بقالة حيّك", "Toko kelontong di lingkunganmu",
        "Продуктовый у дома", "La tienda de tu barrio", "ร้านขายของชำใกล้บ้านคุณ", "Mahallenizin bakkalı");

    public static string OpeningText(uint language) => Loc.PickOrDefault(language,
        "Opening the store…", "Abrindo a loja…", "جارٍ فتح المتجر…", "Membuka toko…", "Открываем магазин…", "Abriendo la tienda…",
        "กำลังเปิดร้าน…", "Dükkân açılıyor…");
}
