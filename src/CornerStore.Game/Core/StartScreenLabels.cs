/*
 * Writes the start screen's three text widgets whenever the current language differs from the last
 * one written, and holds the translated lines as static methods. Update compares the global
 * language with _shown and does nothing while the two match. The static methods need no instance
 * of the component, so a line can be asked for by language number alone. Each passes its
 * translations in the same order: English, Portuguese, Arabic, Indonesian, Russian, Spanish, Thai,
 * Turkish.
 */
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>Keeps the start screen's own labels in the chosen language.</summary>
public class StartScreenLabels : Component
{
    public Text? startLabel;
    public Text? subtitle;
    public Text? loaderText;

    /// <summary>
    /// Starts outside the eight language numbers, so the first Update writes the labels even when
    /// the language is 0.
    /// </summary>
    private uint _shown = uint.MaxValue;

    protected override void Update()
    {
        var language = GlobalDataReference.CurrentLanguage;
        if (language == _shown) return;
        // Recorded whether or not the widgets are set: one assigned after this point keeps its old
        // text until the language changes again.
        _shown = language;
        // Each widget is optional, and a missing one does not hold back the others.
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

    public static string ChooseLanguage(uint language) => Loc.PickOrDefault(language,
        "Choose your language", "Escolha seu idioma", "اختر لغتك", "Pilih bahasamu", "Выберите язык", "Elige tu idioma",
        "เลือกภาษาของคุณ", "Dilini seç");

    public static string LoadingStore(uint language) => Loc.PickOrDefault(language,
        "Loading your store…", "Carregando sua loja…", "جارٍ تحميل متجرك…", "Memuat tokomu…", "Загружаем ваш магазин…",
        "Cargando tu tienda…", "กำลังโหลดร้านของคุณ…", "Dükkânın yükleniyor…");

    public static string LoadingData(uint language) => Loc.PickOrDefault(language,
        "Loading data…", "Carregando dados…", "جارٍ تحميل البيانات…", "Memuat data…", "Загрузка данных…", "Cargando datos…",
        "กำลังโหลดข้อมูล…", "Veriler yükleniyor…");

    /// <summary>
    /// The English line is taken from GlobalDataReference, so an edit there shows here too, while
    /// the other seven are literals to be kept in step by hand.
    /// </summary>
    public static string LoadCompleted(uint language) => Loc.PickOrDefault(language,
        GlobalDataReference.LoadCompletedText, "Carregamento dos dados concluído", "اكتمل تحميل البيانات", "Pemuatan data selesai",
        "Загрузка данных завершена", "Carga de datos completada", "โหลดข้อมูลเสร็จแล้ว", "Veri yükleme tamamlandı");

    public static string SettingUp(uint language) => Loc.PickOrDefault(language,
        "Setting up the store…", "Preparando a loja…", "جارٍ تجهيز المتجر…", "Menyiapkan toko…", "Готовим магазин…",
        "Preparando la tienda…", "กำลังจัดร้าน…", "Dükkân hazırlanıyor…");

    public static string Loading(uint language) => Loc.PickOrDefault(language,
        "Loading…", "Carregando…", "جارٍ التحميل…", "Memuat…", "Загрузка…", "Cargando…", "กำลังโหลด…", "Yükleniyor…");

    public static string Ok(uint language) => Loc.PickOrDefault(language,
        "OK", "OK", "حسنًا", "OK", "ОК", "Aceptar", "ตกลง", "Tamam");
}
