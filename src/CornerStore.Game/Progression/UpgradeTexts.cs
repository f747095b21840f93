/*
 * Holds the wording for upgrades, painting and floor coverings, and picks the string for a
 * language number. Fixed texts sit in one array each and are reached through a method of their
 * own; titles, descriptions and floor names sit in dictionaries keyed by an upgrade or covering
 * name. Both routes end in P, which does the indexing. The tables are filled once and only read
 * afterwards, and callers receive single strings, never the arrays.
 */
namespace CornerStore.Game.Progression;

/// <summary>The upgrade cards', colouring screen's and floor chooser's texts in the eight languages.</summary>
public static class UpgradeTexts
{
    /// <summary>
    /// Entry 0, English, stands in for a language number past the end of the array: with eight
    /// entries, 5 gives Spanish, while 8 or more gives English. The range test runs on the unsigned
    /// value before the cast, so a huge number cannot turn into a negative index. An array must
    /// hold at least one entry, and a shorter one falls back to English for the languages it lacks.
    /// </summary>
    private static string P(uint l, string[] t) => t[l < t.Length ? (int)l : 0];

    /// <summary>
    /// Language order for every table below: English, Portuguese, Arabic, Indonesian, Russian,
    /// Spanish, Thai, Turkish. ShopNameTexts lists its strings in the same order, so a new language
    /// has to be appended at the end of both.
    /// </summary>
    private static readonly string[] TabT = ["Upgrades", "Melhorias", "الترقيات", "Peningkatan", "Улучшения", "Mejoras", "อัปเกรด", "Geliştirmeler"];
    private static readonly string[] OwnedT = ["Owned", "Adquirido", "مملوك", "Dimiliki", "Куплено", "Adquirido", "เป็นเจ้าของแล้ว", "Sahip olundu"];
    private static readonly string[] BuyT = ["Buy", "Comprar", "شراء", "Beli", "Купить", "Comprar", "ซื้อ", "Satın al"];
    private static readonly string[] UnlockedToastT =
        ["Item unlocked!", "Item desbloqueado!", "تم فتح العنصر!", "Item terbuka!", "Предмет открыт!", "¡Objeto desbloqueado!", "ปลดล็อกแล้ว!", "Öğe açıldı!"];
    private static readonly string[] NotEnoughT =
        ["Not enough money", "Dinheiro insuficiente", "لا يوجد مال كافٍ", "Uang tidak cukup", "Недостаточно денег", "Dinero insuficiente", "เงินไม่พอ", "Yeterli para yok"];
    private static readonly string[] PaintT = ["Paint", "Pintar", "تلوين", "Cat", "Покрасить", "Pintar", "ทาสี", "Boya"];
    private static readonly string[] FloorT = ["Choose floor", "Escolher piso", "اختر الأرضية", "Pilih lantai", "Выбрать пол", "Elegir suelo", "เลือกพื้น", "Zemin seç"];
    private static readonly string[] ApplyT = ["Apply", "Aplicar", "تطبيق", "Terapkan", "Применить", "Aplicar", "ใช้", "Uygula"];
    private static readonly string[] AppliedT = ["APPLIED!", "APLICADO!", "تم التطبيق!", "DITERAPKAN!", "ПРИМЕНЕНО!", "¡APLICADO!", "ใช้แล้ว!", "UYGULANDI!"];
    private static readonly string[] FloorUnlockedT = ["UNLOCKED!", "DESBLOQUEADO!", "تم الفتح!", "TERBUKA!", "ОТКРЫТО!", "¡DESBLOQUEADO!", "ปลดล็อกแล้ว!", "AÇILDI!"];
    private static readonly string[] DoneT = ["Done", "Concluir", "تم", "Selesai", "Готово", "Listo", "เสร็จ", "Tamam"];
    private static readonly string[] FloorTitleT =
        ["Floor covering", "Revestimento do piso", "كسوة الأرضية", "Penutup lantai", "Покрытие пола", "Revestimiento del suelo", "วัสดุปูพื้น", "Zemin kaplaması"];

    /// <summary>
    /// Keys are matched exactly, including case. The first expansion is plain "Expand" with no
    /// level suffix, while its title carries the number 1; "ExpandLV2" is titled 2, and so on.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string[]> Titles = new Dictionary<string, string[]>
    {
        ["Expand"] = ["Shop expansion 1", "Expansão da loja 1", "توسعة المتجر 1", "Perluasan toko 1", "Расширение магазина 1", "Ampliación de tienda 1", "ขยายร้าน 1", "Mağaza genişletme 1"],
        ["ExpandLV2"] = ["Shop expansion 2", "Expansão da loja 2", "توسعة المتجر 2", "Perluasan toko 2", "Расширение магазина 2", "Ampliación de tienda 2", "ขยายร้าน 2", "Mağaza genişletme 2"],
        ["ExpandLV3"] = ["Shop expansion 3", "Expansão da loja 3", "توسعة المتجر 3", "Perluasan toko 3", "Расширение магазина 3", "Ampliación de tienda 3", "ขยายร้าน 3", "Mağaza genişletme 3"],
        ["ExpandLV4"] = ["Shop expansion 4", "Expansão da loja 4", "توسعة المتجر 4", "Perluasan toko 4", "Расширение магазина 4", "Ampliación de tienda 4", "ขยายร้าน 4", "Mağaza genişletme 4"],
        ["StorageExpanded01"] = ["Storage expansion 1", "Expansão do depósito 1", "توسعة المخزن 1", "Perluasan gudang 1", "Расширение склада 1", "Ampliación del almacén 1", "ขยายโกดัง 1", "Depo genişletme 1"],
        ["StorageExpanded02"] = ["Storage expansion 2", "Expansão do depósito 2", "توسعة المخزن 2", "Perluasan gudang 2", "Расширение склада 2", "Ampliación del almacén 2", "ขยายโกดัง 2", "Depo genişletme 2"],
        ["CanColor"] = ["Shop colour", "Cor da loja", "لون المتجر", "Warna toko", "Цвет магазина", "Color de la tienda", "สีร้าน", "Mağaza rengi"],
        ["CanColorWall"] = ["Wall colour", "Cor das paredes", "لون الجدران", "Warna dinding", "Цвет стен", "Color de paredes", "สีผนัง", "Duvar rengi"],
        ["CanColorShelf"] = ["Shelf colour", "Cor das prateleiras", "لون الرفوف", "Warna rak", "Цвет полок", "Color de estantes", "สีชั้นวาง", "Raf rengi"],
    };

    /// <summary>
    /// Uses the same nine keys as Titles, so a new upgrade needs an entry in both. These are words
    /// only: the rooms opened and the doubled customer visits are promised here but not applied, so
    /// a change to an upgrade's effect has to be carried into all eight strings.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string[]> Descriptions = new Dictionary<string, string[]>
    {
        ["Expand"] = ["Opens the room on the left. Customers come twice as often and buy more.", "Abre a sala à esquerda. Os clientes vêm duas vezes mais e compram mais.", "يفتح الغرفة اليسرى. يأتي الزبائن ضعف المرات ويشترون أكثر.", "Membuka ruang kiri. Pelanggan datang dua kali lebih sering dan membeli lebih banyak.", "Открывает левый зал. Покупатели приходят вдвое чаще и берут больше.", "Abre la sala de la izquierda. Los clientes vienen el doble y compran más.", "เปิดห้องด้านซ้าย ลูกค้ามาบ่อยขึ้นสองเท่าและซื้อมากขึ้น", "Soldaki odayı açar. Müşteriler iki kat sık gelir ve daha çok alır."],
        ["ExpandLV2"] = ["Opens the room on the right.", "Abre a sala à direita.", "يفتح الغرفة اليمنى.", "Membuka ruang kanan.", "Открывает правый зал.", "Abre la sala de la derecha.", "เปิดห้องด้านขวา", "Sağdaki odayı açar."],
        ["ExpandLV3"] = ["Opens the far left room.", "Abre a sala mais à esquerda.", "يفتح الغرفة الأبعد يسارًا.", "Membuka ruang paling kiri.", "Открывает дальний левый зал.", "Abre la sala del extremo izquierdo.", "เปิดห้องซ้ายสุด", "En soldaki odayı açar."],
        ["ExpandLV4"] = ["Opens the far right room.", "Abre a sala mais à direita.", "يفتح الغرفة الأبعد يمينًا.", "Membuka ruang paling kanan.", "Открывает дальний правый зал.", "Abre la sala del extremo derecho.", "เปิดห้องขวาสุด", "En sağdaki odayı açar."],
        ["StorageExpanded01"] = ["Opens the storage room on the left.", "Abre o depósito à esquerda.", "يفتح المخزن الأيسر.", "Membuka gudang kiri.", "Открывает левый склад.", "Abre el almacén de la izquierda.", "เปิดโกดังด้านซ้าย", "Soldaki depoyu açar."],
        ["StorageExpanded02"] = ["Opens the storage room on the right.", "Abre o depósito à direita.", "يفتح المخزن الأيمن.", "Membuka gudang kanan.", "Открывает правый склад.", "Abre el almacén de la derecha.", "เปิดโกดังด้านขวา", "Sağdaki depoyu açar."],
        ["CanColor"] = ["Paint the shop's trim in any colour.", "Pinte os detalhes da loja de qualquer cor.", "لوّن زخارف المتجر بأي لون.", "Cat hiasan toko dengan warna apa pun.", "Красьте отделку магазина в любой цвет.", "Pinta los detalles de la tienda de cualquier color.", "ทาสีขอบตกแต่งร้านได้ทุกสี", "Mağazanın süslerini istediğin renge boya."],
        ["CanColorWall"] = ["Paint the walls in any colour.", "Pinte as paredes de qualquer cor.", "لوّن الجدران بأي لون.", "Cat dinding dengan warna apa pun.", "Красьте стены в любой цвет.", "Pinta las paredes de cualquier color.", "ทาสีผนังได้ทุกสี", "Duvarları istediğin renge boya."],
        ["CanColorShelf"] = ["Paint the shelves in any colour.", "Pinte as prateleiras de qualquer cor.", "لوّن الرفوف بأي لون.", "Cat rak dengan warna apa pun.", "Красьте полки в любой цвет.", "Pinta los estantes de cualquier color.", "ทาสีชั้นวางได้ทุกสี", "Rafları istediğin renge boya."],
    };

    /// <summary>
    /// Keyed by covering name, the identifier ShopFloorListener compares and saves; the strings are
    /// only what players read and can be reworded without touching saves. "Floor_Parquet" equals
    /// ShopFloorListener.DefaultName, the free covering, and reads "Tiles" in English.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string[]> Floors = new Dictionary<string, string[]>
    {
        ["Floor_Parquet"] = ["Tiles", "Ladrilhos", "بلاط", "Ubin", "Плитка", "Baldosas", "กระเบื้อง", "Fayans"],
        ["Floor_Marble"] = ["Marble", "Mármore", "رخام", "Marmer", "Мрамор", "Mármol", "หินอ่อน", "Mermer"],
        ["Floor_Concrete"] = ["Concrete", "Concreto", "خرسانة", "Beton", "Бетон", "Hormigón", "คอนกรีต", "Beton"],
        ["Floor_Oak"] = ["Oak", "Carvalho", "بلوط", "Kayu ek", "Дуб", "Roble", "ไม้โอ๊ค", "Meşe"],
    };

    public static string Tab(uint l) => P(l, TabT);
    public static string Owned(uint l) => P(l, OwnedT);
    public static string Buy(uint l) => P(l, BuyT);
    public static string Unlocked(uint l) => P(l, UnlockedToastT);
    /// <summary>
    /// ShopFloorListener.TryBuy also shows this at a balance of exactly 650, because it asks for
    /// more than the price.
    /// </summary>
    public static string NotEnoughMoney(uint l) => P(l, NotEnoughT);
    public static string Paint(uint l) => P(l, PaintT);
    public static string ChooseFloor(uint l) => P(l, FloorT);
    public static string Apply(uint l) => P(l, ApplyT);
    /// <summary>
    /// Raised by ShopFloorListener.SetValue, so it appears both when an owned covering is applied
    /// and during a purchase.
    /// </summary>
    public static string Applied(uint l) => P(l, AppliedT);
    /// <summary>
    /// Follows Applied in a purchase, as TryBuy applies the covering before it announces the
    /// unlock. It is separate from Unlocked, whose wording speaks of an item.
    /// </summary>
    public static string FloorUnlocked(uint l) => P(l, FloorUnlockedT);
    public static string Done(uint l) => P(l, DoneT);
    public static string FloorTitle(uint l) => P(l, FloorTitleT);
    /// <summary>
    /// An unknown key comes back unchanged, so an upgrade without an entry shows its raw key as the
    /// title. A null key throws, as dictionary lookups do not accept null.
    /// </summary>
    public static string Title(string what, uint l) => Titles.TryGetValue(what, out var t) ? P(l, t) : what;
    /// <summary>
    /// Unlike Title, an unknown key gives an empty string, leaving the description blank instead of
    /// repeating the key.
    /// </summary>
    public static string Description(string what, uint l) => Descriptions.TryGetValue(what, out var t) ? P(l, t) : "";
    /// <summary>
    /// A covering added to materialList but not to Floors is shown by its material name.
    /// </summary>
    public static string FloorName(string name, uint l) => Floors.TryGetValue(name, out var t) ? P(l, t) : name;
}
