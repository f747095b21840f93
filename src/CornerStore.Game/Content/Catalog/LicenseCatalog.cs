/*
 * Holds the fixed table of product licences and the rules for pricing, naming and finding them.
 * All is the one source: Starting returns it unchanged, Find searches it, and Rework takes what
 * follows its first eighteen rows. Rework is filled when the class initialises, and static
 * initialisers run in textual order, so All must stay declared above it. Row order matters as
 * well: a row inserted among the first eighteen pushes License18 into Rework, and a row added at
 * the end joins it too. A base price of 500 gives a purchase cost of 100.
 */
namespace CornerStore.Game.Content.Catalog;

/// <summary>One product licence: its base price, the store level it is meant for, and what it unlocks.</summary>
public sealed record LicenseInfo(string Name, float Price, int RequiredLevel, IReadOnlyList<string> DisplayNames)
{
    /// <summary>What buying it costs: a fifth of the base price.</summary>
    public float PurchaseCost => 0.2f * Price;

    /// <summary>The kind of products it unlocks, in the given language; English for unknown indices.</summary>
    public string DisplayName(uint language) => DisplayNames[language < DisplayNames.Count ? (int)language : 0];
}

/// <summary>The product licences and the list a new global record starts with.</summary>
public static class LicenseCatalog
{
    // Names: default (English), Brazilian Portuguese, Arabic, Indonesian, Russian, Spanish, Thai, Turkish.
    public static IReadOnlyList<LicenseInfo> All { get; } =
    [
        L("License01", 500, 1, "Dairy Basics", "Laticínios Básicos", "أساسيات الألبان", "Produk Susu Dasar", "Базовые молочные продукты", "Lácteos básicos", "ผลิตภัณฑ์นมพื้นฐาน", "Temel Süt Ürünleri"),
        L("License02", 600, 1, "Soft Drinks", "Refrigerantes", "المشروبات الغازية", "Minuman Ringan", "Газированные напитки", "Refrescos", "น้ำอัดลม", "Gazlı İçecekler"),
        L("License03", 700, 2, "Breakfast Cereals", "Cereais Matinais", "حبوب الإفطار", "Sereal Sarapan", "Сухие завтраки", "Cereales de desayuno", "ซีเรียลอาหารเช้า", "Kahvaltılık Gevrekler"),
        L("License04", 800, 2, "Canned Food", "Enlatados", "الأطعمة المعلبة", "Makanan Kaleng", "Консервы", "Conservas", "อาหารกระป๋อง", "Konserve Gıdalar"),
        L("License05", 900, 3, "Household Cleaning", "Limpeza Doméstica", "منظفات منزلية", "Pembersih Rumah Tangga", "Бытовая химия", "Limpieza del hogar", "ผลิตภัณฑ์ทำความสะอาดบ้าน", "Ev Temizliği"),
        L("License06", 1000, 3, "Fruit Juices", "Sucos de Fruta", "عصائر الفاكهة", "Jus Buah", "Фруктовые соки", "Zumos de fruta", "น้ำผลไม้", "Meyve Suları"),
        L("License07", 1100, 3, "Fresh Bakery", "Padaria Fresca", "المخبوزات الطازجة", "Roti Segar", "Свежая выпечка", "Panadería fresca", "เบเกอรี่สด", "Taze Fırın Ürünleri"),
        L("License08", 1200, 4, "Frozen Basics", "Congelados Básicos", "المجمدات الأساسية", "Makanan Beku Dasar", "Базовая заморозка", "Congelados básicos", "อาหารแช่แข็งพื้นฐาน", "Temel Dondurulmuş Ürünler"),
        L("License09", 1300, 4, "Cheese & Deli", "Queijos e Frios", "الأجبان واللحوم الباردة", "Keju & Daging Olahan", "Сыры и деликатесы", "Quesos y fiambres", "ชีสและเดลี", "Peynir ve Şarküteri"),
        L("License10", 1400, 5, "Chocolate & Candy", "Chocolates e Balas", "الشوكولاتة والحلوى", "Cokelat & Permen", "Шоколад и конфеты", "Chocolates y caramelos", "ช็อกโกแลตและลูกอม", "Çikolata ve Şekerleme"),
        L("License11", 1500, 5, "Beer", "Cervejas", "البيرة", "Bir", "Пиво", "Cervezas", "เบียร์", "Bira"),
        L("License12", 1600, 6, "Personal Care", "Cuidados Pessoais", "العناية الشخصية", "Perawatan Pribadi", "Личная гигиена", "Cuidado personal", "ของใช้ส่วนตัว", "Kişisel Bakım"),
        L("License13", 1700, 6, "Frozen Meals", "Refeições Congeladas", "الوجبات المجمدة", "Makanan Beku Siap Saji", "Замороженные блюда", "Platos congelados", "อาหารแช่แข็งพร้อมทาน", "Dondurulmuş Hazır Yemekler"),
        L("License14", 1800, 7, "Oils & Sauces", "Azeites e Molhos", "الزيوت والصلصات", "Minyak & Saus", "Масла и соусы", "Aceites y salsas", "น้ำมันและซอส", "Yağlar ve Soslar"),
        L("License15", 1900, 7, "Wine", "Vinhos", "النبيذ", "Minuman Anggur", "Вино", "Vinos", "ไวน์", "Şarap"),
        L("License16", 2000, 8, "Energy & Sports Drinks", "Energéticos e Isotônicos", "مشروبات الطاقة والرياضة", "Minuman Energi & Olahraga", "Энергетики и спортивные напитки", "Bebidas energéticas e isotónicas", "เครื่องดื่มชูกำลังและเกลือแร่", "Enerji ve Spor İçecekleri"),
        L("License17", 2100, 8, "Household Goods", "Utilidades Domésticas", "الأدوات المنزلية", "Perlengkapan Rumah", "Товары для дома", "Artículos para el hogar", "ของใช้ในบ้าน", "Ev Gereçleri"),
        L("License18", 2200, 9, "Premium Dairy", "Laticínios Premium", "ألبان فاخرة", "Produk Susu Premium", "Премиальные молочные продукты", "Lácteos premium", "ผลิตภัณฑ์นมพรีเมียม", "Premium Süt Ürünleri"),
        L("License19", 2300, 9, "Ice Cream Specials", "Sorvetes Especiais", "تشكيلة المثلجات", "Es Krim Spesial", "Мороженое и сорбеты", "Helados especiales", "ไอศกรีมพิเศษ", "Özel Dondurmalar"),
        L("License20", 2600, 10, "Spirits", "Destilados", "المشروبات الروحية", "Minuman Beralkohol Keras", "Крепкие напитки", "Licores", "สุรา", "Sert İçkiler"),
        L("License21", 2800, 10, "Coffee & Tea", "Café e Chá", "القهوة والشاي", "Kopi & Teh", "Кофе и чай", "Café y té", "กาแฟและชา", "Kahve ve Çay"),
        L("License22", 3000, 10, "Gourmet Sweets", "Doces Finos", "حلويات فاخرة", "Manisan Premium", "Изысканные сладости", "Dulces gourmet", "ขนมหวานพรีเมียม", "Gurme Tatlılar"),
    ];

    /// <summary>The licences a new global record starts with, not owned: every one, "License01" to "License22".</summary>
    public static IReadOnlyList<LicenseInfo> Starting => All;

    /// <summary>The four licences a save made before them receives once, in this order.</summary>
    public static IReadOnlyList<LicenseInfo> Rework { get; } = [.. All.Skip(18)];

    /// <summary>
    /// Looks a licence up by its internal name, not by the name players read, with a linear scan of
    /// All that stops at the first match. The comparison is ordinal and case-sensitive: "License05"
    /// finds the household cleaning licence, while "license05" or "License5" gives null. A null
    /// name also gives null, so callers must handle a missing licence in either case. Names
    /// therefore have to stay unique in the table, because a second row with the same name could
    /// never be reached from here.
    /// </summary>
    public static LicenseInfo? Find(string? name) =>
        name is null ? null : All.FirstOrDefault(l => string.Equals(l.Name, name, StringComparison.Ordinal));

    /// <summary>
    /// Keeps the table rows short by gathering the trailing texts into the DisplayNames list. Their
    /// position is the language index that DisplayName receives, so each row must follow the order
    /// given above the table, with English first because index 0 is also the fallback. For example,
    /// language 5 reads the Spanish text and language 8, past the eight names, reads the English
    /// one. A text left out of the middle of a row would still compile, but would shift every later
    /// language by one.
    /// </summary>
    private static LicenseInfo L(string name, float price, int level, params string[] names) =>
        new(name, price, level, names);
}
