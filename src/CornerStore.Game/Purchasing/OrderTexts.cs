/*
 * Supplies the wording of the ordering screens: notifications, card labels, licence texts and
 * product category names. Each text is a fixed table with one string per language number, and a
 * public method passes the caller's number and that table to P, which picks the string. Category
 * does the same after finding its table by catalog type. No current language is stored here, so
 * callers pass it in and must ask again after it changes, as the product and licence cards do each
 * time they are enabled. A new language must be appended at the same position in every table.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Purchasing;

/// <summary>The ordering computer's texts in the eight languages (0 English, 1 Portuguese, 2 Arabic, 3 Indonesian, 4 Russian, 5 Spanish, 6 Thai, 7 Turkish).</summary>
public static class OrderTexts
{
    /// <summary>
    /// A number past the table's end falls back to entry 0: with eight entries, 7 gives Turkish and
    /// 8 gives English. The uint and the int Length are compared as long, so a huge number cannot
    /// turn negative and pass the test before the cast. A table that is too short shows English for
    /// its missing languages instead of failing, but an empty one would throw.
    /// </summary>
    private static string P(uint l, string[] t) => t[l < t.Length ? (int)l : 0];

    /// <summary>
    /// The trailing space is part of each entry because ItemSpecification.Present appends the tier
    /// directly: "Level " and tier 3 give "Level 3".
    /// </summary>
    private static readonly string[] LevelPrefixT = ["Level ", "Nível ", "المستوى ", "Level ", "Уровень ", "Nivel ", "เลเวล ", "Seviye "];
    /// <summary>
    /// Also ends in a space: setlicence appends the last two characters of the licence name, or the
    /// whole name if it is shorter, so a name ending in 07 reads "Buy licence 07".
    /// </summary>
    private static readonly string[] BuyLicencePrefixT =
        ["Buy licence ", "Comprar licença ", "شراء الترخيص ", "Beli lisensi ", "Купить лицензию ", "Comprar licencia ", "ซื้อใบอนุญาต ", "Lisans satın al "];
    private static readonly string[] LicenceTitlePrefixT =
        ["Product licence: ", "Licença de produto: ", "ترخيص المنتج: ", "Lisensi produk: ", "Лицензия на товар: ", "Licencia de producto: ", "ใบอนุญาตสินค้า: ", "Ürün lisansı: "];
    private static readonly string[] OrderedT = ["Ordered", "Pedido feito", "تم الطلب", "Sudah dipesan", "Заказано", "Pedido realizado", "สั่งซื้อแล้ว", "Sipariş verildi"];
    private static readonly string[] NotEnoughMoneyT =
        ["Not enough money", "Dinheiro insuficiente", "لا يوجد مال كافٍ", "Uang tidak cukup", "Недостаточно денег", "Dinero insuficiente", "เงินไม่พอ", "Yeterli para yok"];
    /// <summary>
    /// The 10 is written into each translation and not read from UpdateTotalBalance.MaxLines, so
    /// changing that limit means editing all eight strings.
    /// </summary>
    private static readonly string[] CapT =
    [
        "At most 10 lines per order", "No máximo 10 itens por pedido", "10 بنود كحد أقصى لكل طلب", "Maksimal 10 baris per pesanan",
        "Не больше 10 позиций в заказе", "Como máximo 10 líneas por pedido", "สั่งได้สูงสุด 10 รายการต่อครั้ง", "Sipariş başına en fazla 10 satır",
    ];
    private static readonly string[] LicenceUnlockedT =
        ["Licence unlocked!", "Licença desbloqueada!", "تم فتح الترخيص!", "Lisensi terbuka!", "Лицензия открыта!", "¡Licencia desbloqueada!", "ปลดล็อกใบอนุญาตแล้ว!", "Lisans açıldı!"];
    private static readonly string[] LicenceOwnedT = ["Owned", "Adquirida", "مملوك", "Dimiliki", "Куплена", "En propiedad", "เป็นเจ้าของแล้ว", "Sahip olunan"];
    private static readonly string[] BuyT = ["Buy", "Comprar", "شراء", "Beli", "Купить", "Comprar", "ซื้อ", "Satın al"];
    private static readonly string[] TitleT = ["Order computer", "Computador de pedidos", "حاسوب الطلبات", "Komputer pemesanan", "Компьютер заказов", "Ordenador de pedidos", "คอมพิวเตอร์สั่งของ", "Sipariş bilgisayarı"];
    private static readonly string[] BasketT = ["Basket", "Carrinho", "السلة", "Keranjang", "Корзина", "Cesta", "ตะกร้า", "Sepet"];
    private static readonly string[] TotalT = ["Total", "Total", "المجموع", "Total", "Итого", "Total", "รวม", "Toplam"];
    private static readonly string[] LinesT = ["Lines", "Itens", "البنود", "Baris", "Позиции", "Líneas", "รายการ", "Satır"];
    /// <summary>
    /// A command for a button, as the verb forms show ("Pedir", "Заказать"); OrderedT holds the
    /// completed state, so the two cannot stand in for each other.
    /// </summary>
    private static readonly string[] OrderT = ["Order", "Pedir", "اطلب", "Pesan", "Заказать", "Pedir", "สั่งซื้อ", "Sipariş ver"];
    /// <summary>
    /// "Empty" is the action of clearing the basket, not a description of it; translations need the
    /// verb, as in "Vaciar" or "Boşalt".
    /// </summary>
    private static readonly string[] EmptyBasketT = ["Empty", "Esvaziar", "إفراغ", "Kosongkan", "Очистить", "Vaciar", "ล้าง", "Boşalt"];
    private static readonly string[] AddT = ["Add", "Adicionar", "أضف", "Tambah", "Добавить", "Añadir", "เพิ่ม", "Ekle"];
    private static readonly string[] LicencesTabT = ["Licences", "Licenças", "التراخيص", "Lisensi", "Лицензии", "Licencias", "ใบอนุญาต", "Lisanslar"];
    private static readonly string[] BalanceT = ["Balance", "Saldo", "الرصيد", "Saldo", "Баланс", "Saldo", "ยอดเงิน", "Bakiye"];
    private static readonly string[] FurnitureNoteT =
    [
        "Comes in a big box: unpack it and place it", "Vem numa caixa grande: desembale e posicione", "يصل في صندوق كبير: افتحه وضعه في مكانه",
        "Datang dalam kotak besar: buka lalu pasang", "Приходит в большой коробке: распакуйте и поставьте", "Llega en una caja grande: desembálala y colócala",
        "มาในกล่องใหญ่: แกะแล้ววางได้เลย", "Büyük kutuda gelir: aç ve yerleştir",
    ];
    /// <summary>
    /// Each entry needs its {0}, which may stand anywhere in the sentence, since word order differs
    /// between languages. A literal brace in a translation would have to be doubled, or
    /// string.Format throws.
    /// </summary>
    private static readonly string[] CannotDeliverT =
    [
        "{0} cannot be delivered; nothing was charged", "{0} não pode ser entregue; nada foi cobrado", "لا يمكن توصيل {0}؛ لم يُخصم شيء",
        "{0} tidak bisa dikirim; tidak ada biaya", "{0} нельзя доставить; деньги не списаны", "{0} no se puede entregar; no se ha cobrado nada",
        "ส่ง {0} ไม่ได้ ไม่มีการหักเงิน", "{0} teslim edilemiyor; ücret alınmadı",
    ];
    private static readonly string[] LockedT =
        ["Not available yet", "Ainda indisponível", "غير متاح بعد", "Belum tersedia", "Пока недоступно", "Aún no disponible", "ยังไม่พร้อมใช้งาน", "Henüz mevcut değil"];
    private static readonly string[] CloseT = ["Close", "Fechar", "إغلاق", "Tutup", "Закрыть", "Cerrar", "ปิด", "Kapat"];
    /// <summary>
    /// Stored in capitals, so no case conversion is needed when it is shown. Turkish needs the
    /// dotted İ, which culture-neutral uppercasing of i would not produce.
    /// </summary>
    private static readonly string[] ScreenT = ["ORDERS", "PEDIDOS", "الطلبات", "PESANAN", "ЗАКАЗЫ", "PEDIDOS", "สั่งของ", "SİPARİŞ"];
    private static readonly string[] UseT = ["Use computer", "Usar computador", "استخدم الحاسوب", "Pakai komputer", "Компьютер", "Usar ordenador", "ใช้คอมพิวเตอร์", "Bilgisayarı kullan"];
    private static readonly string[] NoProductsT =
        ["Unlocks no products yet", "Ainda não libera produtos", "لا يفتح أي منتجات بعد", "Belum membuka produk", "Пока не открывает товаров", "Aún no desbloquea productos", "ยังไม่ปลดล็อกสินค้า", "Henüz ürün açmıyor"];

    /// <summary>
    /// The methods that take only a language number fit LanguageLabel.text and can be assigned to
    /// it by name; CannotDeliver and Category take a second argument and need a lambda around them.
    /// </summary>
    public static string LevelPrefix(uint l) => P(l, LevelPrefixT);
    public static string BuyLicencePrefix(uint l) => P(l, BuyLicencePrefixT);
    public static string LicenceTitlePrefix(uint l) => P(l, LicenceTitlePrefixT);
    public static string Ordered(uint l) => P(l, OrderedT);
    /// <summary>
    /// LicenseSpecification.TryBuy shows this unless the balance is above the cost, so a balance of
    /// exactly 100 against a cost of 100 gets it too.
    /// </summary>
    public static string NotEnoughMoney(uint l) => P(l, NotEnoughMoneyT);
    public static string BasketCap(uint l) => P(l, CapT);
    public static string LicenceUnlocked(uint l) => P(l, LicenceUnlockedT);
    public static string LicenceOwned(uint l) => P(l, LicenceOwnedT);
    public static string Buy(uint l) => P(l, BuyT);
    public static string Title(uint l) => P(l, TitleT);
    public static string Basket(uint l) => P(l, BasketT);
    public static string Total(uint l) => P(l, TotalT);
    public static string Lines(uint l) => P(l, LinesT);
    public static string Order(uint l) => P(l, OrderT);
    public static string EmptyBasket(uint l) => P(l, EmptyBasketT);
    public static string Add(uint l) => P(l, AddT);
    public static string LicencesTab(uint l) => P(l, LicencesTabT);
    public static string Balance(uint l) => P(l, BalanceT);
    public static string FurnitureNote(uint l) => P(l, FurnitureNoteT);
    /// <summary>
    /// The item name goes in as an argument, not as part of the format, so braces inside a name are
    /// printed as they are.
    /// </summary>
    public static string CannotDeliver(uint l, string item) => string.Format(P(l, CannotDeliverT), item);
    public static string Locked(uint l) => P(l, LockedT);
    public static string Close(uint l) => P(l, CloseT);
    public static string Screen(uint l) => P(l, ScreenT);
    public static string Use(uint l) => P(l, UseT);
    /// <summary>
    /// Stands in for the product list on a licence card when no catalog row needs that licence, or
    /// when there is no catalog loaded to search.
    /// </summary>
    public static string NoProducts(uint l) => P(l, NoProductsT);

    /// <summary>
    /// Keys must equal the catalog's type strings exactly, including case. A type without an entry
    /// raises no error: Category returns the raw type in every language. With an entry, P's
    /// fallback applies as well, so Frozen gives "Заморозка" for 4 and "Frozen" for 9.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string[]> Categories = new Dictionary<string, string[]>
    {
        [ItemTypes.Groceries] = ["Groceries", "Mercearia", "البقالة", "Bahan pokok", "Бакалея", "Ultramarinos", "ของชำ", "Bakkaliye"],
        [ItemTypes.Beverages] = ["Drinks", "Bebidas", "المشروبات", "Minuman", "Напитки", "Bebidas", "เครื่องดื่ม", "İçecekler"],
        [ItemTypes.Alcoholic] = ["Alcohol", "Bebidas alcoólicas", "المشروبات الكحولية", "Minuman beralkohol", "Алкоголь", "Alcohol", "เครื่องดื่มแอลกอฮอล์", "Alkollü içecekler"],
        [ItemTypes.Fridge] = ["Chilled", "Refrigerados", "المبردات", "Produk dingin", "Охлаждённое", "Refrigerados", "ของแช่เย็น", "Soğuk ürünler"],
        [ItemTypes.Frozen] = ["Frozen", "Congelados", "المجمدات", "Beku", "Заморозка", "Congelados", "ของแช่แข็ง", "Dondurulmuş"],
        [ItemTypes.Bakery] = ["Bakery", "Padaria", "المخبوزات", "Roti", "Выпечка", "Panadería", "เบเกอรี่", "Fırın"],
        [ItemTypes.SweetSnacks] = ["Sweets & snacks", "Doces e lanches", "الحلويات والوجبات الخفيفة", "Manisan & camilan", "Сладости и снеки", "Dulces y aperitivos", "ขนมและของว่าง", "Tatlı ve atıştırmalık"],
        [ItemTypes.Cleaning] = ["Cleaning", "Limpeza", "التنظيف", "Kebersihan", "Уборка", "Limpieza", "ทำความสะอาด", "Temizlik"],
        [ItemTypes.General] = ["Household", "Utilidades", "المنزل", "Rumah tangga", "Для дома", "Hogar", "ของใช้ทั่วไป", "Ev ürünleri"],
        [ItemTypes.Furnitures] = ["Furniture", "Móveis", "الأثاث", "Perabot", "Мебель", "Muebles", "เฟอร์นิเจอร์", "Mobilya"],
    };

    /// <summary>The shown name of a catalog type; the type itself when it has none.</summary>
    public static string Category(string itemType, uint l) => Categories.TryGetValue(itemType, out var t) ? P(l, t) : itemType;
}
