/*
 * Supplies the developer panel's wording in eight languages, with no state of its own. Each method
 * hands Loc.PickOrDefault the language number and its variants in one fixed order: English,
 * Portuguese, Arabic, Indonesian, Russian, Spanish, Thai, Turkish. The order is the only link
 * between a number and its text, so swapped or skipped entries would show the wrong language
 * without a compile error. DebugSpawner asks for its status messages with the current language at
 * the moment of each request, and the chosen text stays as written until the next one.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Purchasing;

/// <summary>The developer panel's texts, by language.</summary>
public static class DeveloperTexts
{
    public static string Title(uint l) => Loc.PickOrDefault(l,
        "Developer", "Desenvolvedor", "المطوّر", "Pengembang", "Разработчик", "Desarrollo", "นักพัฒนา", "Geliştirici");

    /// <summary>
    /// The hint asks for the English name in every language because the typed text is looked up as
    /// a product id, and ids come from the catalog's ItemNameENG.
    /// </summary>
    public static string ProductField(uint l) => Loc.PickOrDefault(l,
        "Product (English name)", "Produto (nome em inglês)", "المنتج (الاسم بالإنجليزية)", "Produk (nama bahasa Inggris)",
        "Товар (английское название)", "Producto (nombre en inglés)", "สินค้า (ชื่อภาษาอังกฤษ)", "Ürün (İngilizce adı)");

    public static string AmountField(uint l) => Loc.PickOrDefault(l,
        "Amount", "Quantidade", "الكمية", "Jumlah", "Количество", "Cantidad", "จำนวน", "Miktar");

    public static string DeliverBox(uint l) => Loc.PickOrDefault(l,
        "Deliver box", "Entregar caixa", "توصيل صندوق", "Kirim kotak", "Доставить коробку", "Entregar caja", "ส่งกล่อง", "Kutu teslim et");

    public static string GroceryBox(uint l) => Loc.PickOrDefault(l,
        "Grocery box", "Caixa de mercearia", "صندوق بقالة", "Kotak sembako", "Ящик бакалеи", "Caja de comestibles", "กล่องของชำ", "Bakkal kutusu");

    public static string Shelf(uint l) => Loc.PickOrDefault(l,
        "Shelf", "Prateleira", "رف", "Rak", "Полка", "Estante", "ชั้นวาง", "Raf");

    public static string DoubleShelf(uint l) => Loc.PickOrDefault(l,
        "Double", "Dupla", "مزدوج", "Ganda", "Двойная", "Doble", "คู่", "Çift");

    public static string Fridge(uint l) => Loc.PickOrDefault(l,
        "Fridge", "Geladeira", "ثلاجة", "Kulkas", "Холодильник", "Nevera", "ตู้เย็น", "Buzdolabı");

    public static string AddLevel(uint l) => Loc.PickOrDefault(l,
        "+1 level", "+1 nível", "+1 مستوى", "+1 level", "+1 уровень", "+1 nivel", "+1 เลเวล", "+1 seviye");

    public static string NextDay(uint l) => Loc.PickOrDefault(l,
        "Next day", "Próximo dia", "اليوم التالي", "Hari berikutnya", "Следующий день", "Día siguiente", "วันถัดไป", "Sonraki gün");

    /// <summary>
    /// Chosen when int.TryParse fails, so "2.5", "1,000", blanks alone and a number too large for
    /// an int such as 3000000000 all end here, while "-3" parses and gets the negative message.
    /// </summary>
    public static string NotWholeNumber(uint l) => Loc.PickOrDefault(l,
        "The amount must be a whole number.", "A quantidade deve ser um número inteiro.", "يجب أن تكون الكمية عددًا صحيحًا.",
        "Jumlah harus bilangan bulat.", "Количество должно быть целым числом.", "La cantidad debe ser un número entero.",
        "จำนวนต้องเป็นจำนวนเต็ม", "Miktar tam sayı olmalı.");

    /// <summary>
    /// Zero passes the check behind this message; only amounts below it are refused.
    /// </summary>
    public static string Negative(uint l) => Loc.PickOrDefault(l,
        "The amount cannot be negative.", "A quantidade não pode ser negativa.", "لا يمكن أن تكون الكمية سالبة.",
        "Jumlah tidak boleh negatif.", "Количество не может быть отрицательным.", "La cantidad no puede ser negativa.",
        "จำนวนติดลบไม่ได้", "Miktar negatif olamaz.");

    /// <summary>
    /// The id arrives trimmed, and the amount is checked first, so a wrong amount hides a wrong
    /// product until it is corrected.
    /// </summary>
    public static string NoProduct(uint l, string id) => Loc.PickOrDefault(l,
        $"There is no product \"{id}\".", $"Não existe o produto \"{id}\".", $"لا يوجد منتج باسم \"{id}\".",
        $"Tidak ada produk \"{id}\".", $"Товара \"{id}\" нет.", $"No existe el producto \"{id}\".",
        $"ไม่มีสินค้า \"{id}\"", $"\"{id}\" adında bir ürün yok.");

    /// <summary>
    /// Stands for any null box: either no spawner is set or the spawner returned none.
    /// </summary>
    public static string NoDeliveryPoint(uint l) => Loc.PickOrDefault(l,
        "There is no delivery point.", "Não há ponto de entrega.", "لا توجد نقطة توصيل.", "Tidak ada titik pengiriman.",
        "Нет точки доставки.", "No hay punto de entrega.", "ไม่มีจุดส่งของ", "Teslimat noktası yok.");

    /// <summary>
    /// The amount is the number typed, not a count read back from the box.
    /// </summary>
    public static string Delivered(uint l, int amount, string id) => Loc.PickOrDefault(l,
        $"Delivered {amount} x {id}.", $"Entregue: {amount} x {id}.", $"تم التوصيل: {amount} × {id}.", $"Terkirim: {amount} x {id}.",
        $"Доставлено: {amount} x {id}.", $"Entregado: {amount} x {id}.", $"ส่งแล้ว: {amount} x {id}", $"Teslim edildi: {amount} x {id}.");

    /// <summary>
    /// Covers both an index past the end of the panel's furniture list and an empty entry in it.
    /// </summary>
    public static string FurnitureMissing(uint l) => Loc.PickOrDefault(l,
        "That furniture is not available.", "Esse móvel não está disponível.", "قطعة الأثاث هذه غير متاحة.",
        "Perabot itu tidak tersedia.", "Эта мебель недоступна.", "Ese mueble no está disponible.", "ไม่มีเฟอร์นิเจอร์นี้",
        "Bu mobilya mevcut değil.");

    /// <summary>
    /// The name is the template's own and stays untranslated inside the sentence.
    /// </summary>
    public static string Placed(uint l, string what) => Loc.PickOrDefault(l,
        $"Placed: {what}.", $"Colocado: {what}.", $"تم الوضع: {what}.", $"Ditempatkan: {what}.", $"Поставлено: {what}.",
        $"Colocado: {what}.", $"วางแล้ว: {what}", $"Yerleştirildi: {what}.");

    /// <summary>
    /// DebugSpawner reads the level after filling the experience bar, so the number is the one in
    /// force after the raise.
    /// </summary>
    public static string StoreLevel(uint l, int level) => Loc.PickOrDefault(l,
        $"Store level {level}", $"Nível da loja {level}", $"مستوى المتجر {level}", $"Level toko {level}", $"Уровень магазина {level}",
        $"Nivel de la tienda {level}", $"เลเวลร้าน {level}", $"Mağaza seviyesi {level}");
}
