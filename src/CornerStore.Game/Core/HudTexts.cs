/*
 * Turns a language index into a short caption for a HUD button or on-screen control. The methods
 * hold no state and hand eight literals to Loc.PickOrDefault, whose argument order is English,
 * Portuguese, Arabic, Indonesian, Russian, Spanish, Thai, Turkish. Swapping two arguments compiles
 * and merely shows the wrong language, so the order needs care when editing. Captions are fixed
 * once returned, so a caller has to ask again after the language changes.
 */
namespace CornerStore.Game.Core;

/// <summary>The labels of the HUD's buttons and the on-screen controls, by language.</summary>
public static class HudTexts
{
    /// <summary>
    /// Index 4 gives "Сохранить"; an index past 7, such as 8, gives "Save" rather than a blank
    /// button.
    /// </summary>
    public static string Save(uint l) => Loc.PickOrDefault(l,
        "Save", "Salvar", "حفظ", "Simpan", "Сохранить", "Guardar", "บันทึก", "Kaydet");

    /// <summary>
    /// Several languages use a cut-off form, such as "Desenv." and "Разраб.", which keeps the
    /// caption short.
    /// </summary>
    public static string Developer(uint l) => Loc.PickOrDefault(l,
        "Dev", "Desenv.", "المطوّر", "Pengembang", "Разраб.", "Desarr.", "นักพัฒนา", "Geliştirici");

    public static string Look(uint l) => Loc.PickOrDefault(l,
        "Look", "Visão", "النظر", "Pandangan", "Обзор", "Vista", "มุมมอง", "Bakış");

    /// <summary>
    /// The English text equals the InventoryClass.Eraser constant, but this one changes with the
    /// language, so tool lookups must compare with the constant and not with this caption.
    /// </summary>
    public static string Eraser(uint l) => Loc.PickOrDefault(l,
        "Eraser", "Borracha", "الممحاة", "Penghapus", "Ластик", "Borrador", "ยางลบ", "Silgi");

    /// <summary>
    /// Means the empty hand, with no tool held; the Thai text says so outright.
    /// </summary>
    public static string Hand(uint l) => Loc.PickOrDefault(l,
        "Hand", "Mão", "اليد", "Tangan", "Рука", "Mano", "มือเปล่า", "El");

    /// <summary>
    /// Caption for running switched off; RunOn is its counterpart, so a change of wording here
    /// usually needs one there.
    /// </summary>
    public static string Run(uint l) => Loc.PickOrDefault(l,
        "Run", "Correr", "ركض", "Lari", "Бег", "Correr", "วิ่ง", "Koş");

    /// <summary>The run button while running is switched on.</summary>
    public static string RunOn(uint l) => Loc.PickOrDefault(l,
        "Run: on", "Correr: sim", "الركض: مفعّل", "Lari: aktif", "Бег: вкл", "Correr: sí", "วิ่ง: เปิด", "Koşu: açık");

    public static string Jump(uint l) => Loc.PickOrDefault(l,
        "Jump", "Pular", "قفز", "Lompat", "Прыжок", "Saltar", "กระโดด", "Zıpla");

    public static string Use(uint l) => Loc.PickOrDefault(l,
        "Use", "Usar", "استخدام", "Pakai", "Использовать", "Usar", "ใช้", "Kullan");

    /// <summary>
    /// Names the action a press performs, not the present state, so it belongs on a closed shop,
    /// and CloseTheShop on an open one.
    /// </summary>
    public static string OpenTheShop(uint l) => Loc.PickOrDefault(l,
        "Open the shop", "Abrir a loja", "افتح المتجر", "Buka toko", "Открыть магазин", "Abrir la tienda", "เปิดร้าน", "Dükkanı aç");

    public static string CloseTheShop(uint l) => Loc.PickOrDefault(l,
        "Close the shop", "Fechar a loja", "أغلق المتجر", "Tutup toko", "Закрыть магазин", "Cerrar la tienda", "ปิดร้าน", "Dükkanı kapat");

    public static string Unpack(uint l) => Loc.PickOrDefault(l,
        "Unpack", "Desembalar", "فكّ التغليف", "Bongkar", "Распаковать", "Desempacar", "แกะกล่อง", "Paketi aç");

    /// <summary>
    /// Refers to products going back into the box, which the Portuguese, Arabic, Russian, Spanish
    /// and Thai texts spell out.
    /// </summary>
    public static string TakeBack(uint l) => Loc.PickOrDefault(l,
        "Take back", "Devolver à caixa", "إعادة إلى الصندوق", "Ambil kembali", "Забрать в коробку", "Devolver a la caja", "เก็บกลับเข้ากล่อง", "Geri al");

    public static string FillShelf(uint l) => Loc.PickOrDefault(l,
        "Fill shelf", "Abastecer", "ملء الرف", "Isi rak", "Заполнить полку", "Llenar estante", "เติมชั้นวาง", "Rafı doldur");

    public static string Throw(uint l) => Loc.PickOrDefault(l,
        "Throw", "Arremessar", "رمي", "Lempar", "Бросить", "Lanzar", "โยน", "Fırlat");

    public static string PutDown(uint l) => Loc.PickOrDefault(l,
        "Put down", "Colocar", "وضع", "Taruh", "Поставить", "Dejar", "วางลง", "Bırak");

    public static string PickUp(uint l) => Loc.PickOrDefault(l,
        "Pick up", "Pegar", "حمل", "Ambil", "Взять", "Recoger", "หยิบ", "Al");

    public static string PauseStaff(uint l) => Loc.PickOrDefault(l,
        "Pause staff", "Pausar equipe", "إيقاف الموظفين", "Jeda staf", "Пауза персонала", "Pausar personal", "พักพนักงาน", "Personeli durdur");

    public static string StockTag(uint l) => Loc.PickOrDefault(l,
        "Stock tag", "Etiqueta de estoque", "بطاقة التخزين", "Label stok", "Метка запаса", "Etiqueta de stock", "ป้ายสต็อก", "Stok etiketi");

    public static string EditSign(uint l) => Loc.PickOrDefault(l,
        "Edit sign", "Editar placa", "تعديل اللافتة", "Ubah papan", "Изменить вывеску", "Editar cartel", "แก้ไขป้าย", "Tabelayı düzenle");

    /// <summary>
    /// Relocating an object, not walking: the Indonesian and Russian verbs take an object, and a
    /// new translation should too.
    /// </summary>
    public static string Move(uint l) => Loc.PickOrDefault(l,
        "Move", "Mover", "نقل", "Pindahkan", "Переместить", "Mover", "ย้าย", "Taşı");

    public static string SellBack(uint l) => Loc.PickOrDefault(l,
        "Sell back", "Vender de volta", "إعادة البيع", "Jual kembali", "Продать обратно", "Vender de vuelta", "ขายคืน", "Geri sat");

    /// <summary>
    /// The verb, as distinct from Eraser, which names the tool; other languages may use unrelated
    /// words, as in "Apagar" and "Borracha".
    /// </summary>
    public static string Erase(uint l) => Loc.PickOrDefault(l,
        "Erase", "Apagar", "مسح", "Hapus", "Стереть", "Borrar", "ลบ", "Sil");

    public static string EraseAll(uint l) => Loc.PickOrDefault(l,
        "Erase all", "Apagar tudo", "مسح الكل", "Hapus semua", "Стереть всё", "Borrar todo", "ลบทั้งหมด", "Tümünü sil");

    public static string SetPrice(uint l) => Loc.PickOrDefault(l,
        "Set price", "Definir preço", "تحديد السعر", "Atur harga", "Назначить цену", "Fijar precio", "ตั้งราคา", "Fiyat belirle");
}
