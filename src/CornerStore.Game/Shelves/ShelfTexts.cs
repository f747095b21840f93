/*
 * Supplies the wording of the shelf, stocking and price messages in eight languages. A method
 * takes the language number and leaves the choice to Loc: the messages go through Loc.Pick, which
 * may give null, while the two price dialog captions go through Loc.PickOrDefault and are never
 * null. The class keeps no state; callers hand the result, or the method itself, to whatever shows
 * it.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Shelves;

/// <summary>The messages of shelves, stocking and prices, by language (null: show nothing).</summary>
public static class ShelfTexts
{
    /// <summary>
    /// The translations are matched by position, here and in all the methods below: English,
    /// Portuguese, Arabic, Indonesian, Russian, Spanish, Thai, Turkish. Two swapped strings still
    /// compile but show the wrong language.
    /// </summary>
    public static string? EmployeeUsing(uint l) => Loc.Pick(l,
        "AN EMPLOYEE USING THIS SHELF! PLEASE WAIT!", "UM FUNCIONÁRIO ESTÁ USANDO ESTA PRATELEIRA! AGUARDE!",
        "موظف يستخدم هذا الرف! يرجى الانتظار!", "KARYAWAN SEDANG MEMAKAI RAK INI! MOHON TUNGGU!",
        "ЭТУ ПОЛКУ ИСПОЛЬЗУЕТ СОТРУДНИК! ПОДОЖДИТЕ!", "¡UN EMPLEADO ESTÁ USANDO ESTE ESTANTE! ¡ESPERA!",
        "พนักงานกำลังใช้ชั้นวางนี้! โปรดรอ!", "BU RAFI BİR ÇALIŞAN KULLANIYOR! LÜTFEN BEKLEYİN!");

    /// <summary>
    /// Names only the mismatch of products; WrongBox is the text that also allows for a full box.
    /// </summary>
    public static string? SameProduct(uint l) => Loc.Pick(l,
        "THE SAME PRODUCT IS NEEDED!", "É PRECISO O MESMO PRODUTO!", "يلزم نفس المنتج!", "BUTUH BARANG YANG SAMA!",
        "НУЖЕН ТОТ ЖЕ ТОВАР!", "¡SE NECESITA EL MISMO PRODUCTO!", "ต้องเป็นสินค้าชนิดเดียวกัน!", "AYNI ÜRÜN GEREKLİ!");

    /// <summary>
    /// The line break at the end is part of the text in all eight languages, as in CloseToMove and
    /// FillToPrice; a changed translation should keep it so the languages stay alike.
    /// </summary>
    public static string? NotHere(uint l) => Loc.Pick(l,
        "THIS ITEM CANNOT BE PLACED HERE!\n", "ESTE PRODUTO NÃO PODE FICAR AQUI!\n", "لا يمكن وضع هذا المنتج هنا!\n",
        "BARANG INI TIDAK BISA DITARUH DI SINI!\n", "ЭТОТ ТОВАР НЕЛЬЗЯ ПОЛОЖИТЬ СЮДА!\n",
        "¡ESTE PRODUCTO NO PUEDE IR AQUÍ!\n", "วางสินค้านี้ที่นี่ไม่ได้!\n", "BU ÜRÜN BURAYA KONAMAZ!\n");

    public static string? Full(uint l) => Loc.Pick(l,
        "FULL!", "CHEIO!", "ممتلئ!", "PENUH!", "ЗАПОЛНЕНО!", "¡LLENO!", "เต็มแล้ว!", "DOLU!");

    public static string? EmptyBox(uint l) => Loc.Pick(l,
        "EMPTY BOX!", "CAIXA VAZIA!", "صندوق فارغ!", "KOTAK KOSONG!", "ПУСТАЯ КОРОБКА!", "¡CAJA VACÍA!", "กล่องว่าง!", "KUTU BOŞ!");

    /// <summary>
    /// The method name says grocery, but the texts shown to the player speak of a fruit box.
    /// </summary>
    public static string? GroceryBoxNotSupported(uint l) => Loc.Pick(l,
        "FRUIT BOX IS NOT SUPPORTED!", "CAIXA DE FRUTAS NÃO É SUPORTADA!", "صندوق الفاكهة غير مدعوم!",
        "KOTAK BUAH TIDAK DIDUKUNG!", "ЯЩИК С ФРУКТАМИ НЕ ПОДДЕРЖИВАЕТСЯ!", "¡LA CAJA DE FRUTAS NO SE ADMITE!",
        "ไม่รองรับกล่องผลไม้!", "MEYVE KUTUSU DESTEKLENMİYOR!");

    public static string? SomeoneAtShelf(uint l) => Loc.Pick(l,
        "SOMEONE WANTS TO USE THIS SHELF!", "ALGUÉM QUER USAR ESTA PRATELEIRA!", "شخص ما يريد استخدام هذا الرف!",
        "ADA YANG INGIN MEMAKAI RAK INI!", "КТО-ТО ХОЧЕТ ВОСПОЛЬЗОВАТЬСЯ ЭТОЙ ПОЛКОЙ!", "¡ALGUIEN QUIERE USAR ESTE ESTANTE!",
        "มีคนต้องการใช้ชั้นวางนี้!", "BİRİ BU RAFI KULLANMAK İSTİYOR!");

    /// <summary>
    /// One text covers two causes, a different product or a full box, so the player is not told
    /// which one applies.
    /// </summary>
    public static string? WrongBox(uint l) => Loc.Pick(l,
        "NOT SAME ITEM! OR BOX IS FULL!", "NÃO É O MESMO PRODUTO! OU A CAIXA ESTÁ CHEIA!", "ليس نفس المنتج! أو الصندوق ممتلئ!",
        "BUKAN BARANG YANG SAMA! ATAU KOTAK PENUH!", "НЕ ТОТ ТОВАР! ИЛИ КОРОБКА ПОЛНА!",
        "¡NO ES EL MISMO PRODUCTO! ¡O LA CAJA ESTÁ LLENA!", "ไม่ใช่สินค้าเดียวกัน! หรือกล่องเต็ม!", "AYNI ÜRÜN DEĞİL! YA DA KUTU DOLU!");

    /// <summary>
    /// DestroyShelfy passes this method itself to the toast, not its result, so it must keep taking
    /// just the language number. It is shown when a removal is refused because currentlyNoDestroy
    /// is set, before any state changes.
    /// </summary>
    public static string? RestockerUsing(uint l) => Loc.Pick(l,
        "RESTOCKER USING THIS!", "O REPOSITOR ESTÁ USANDO ISTO!", "عامل إعادة التخزين يستخدم هذا!",
        "PENGISI ULANG SEDANG MEMAKAI INI!", "ЭТО ИСПОЛЬЗУЕТ ПОПОЛНИТЕЛЬ!", "¡EL REPONEDOR ESTÁ USANDO ESTO!",
        "พนักงานเติมสินค้ากำลังใช้อยู่!", "DEPOCU BUNU KULLANIYOR!");

    /// <summary>
    /// Shown once the bars are emptied and the records dropped, just before the unit shrinks. The
    /// Refund toast follows after the shrink, and only for a kind with an entry in ShelfRefunds: a
    /// grocery shelf gives the caption plus 345, while an unlisted kind shows this text alone.
    /// </summary>
    public static string? Destroyed(uint l) => Loc.Pick(l,
        "DESTROYED!", "DESTRUÍDO!", "تم التدمير!", "DIHANCURKAN!", "УНИЧТОЖЕНО!", "¡DESTRUIDO!", "ถูกทำลายแล้ว!", "YOK EDİLDİ!");

    /// <summary>The refund toast, amount in its shortest decimal form.</summary>
    public static string? Refund(uint l, float amount) => Loc.Pick(l,
        "REFUND $", "REEMBOLSO $", "استرداد $", "PENGEMBALIAN $", "ВОЗВРАТ $", "REEMBOLSO $", "คืนเงิน $", "İADE $")
        is { } caption ? caption + PriceRules.Shortest(amount) : null;

    /// <summary>
    /// MoveShelf shows this while the shop is open and returns before it touches the placement
    /// flags, so a refused move leaves nothing to undo.
    /// </summary>
    public static string? CloseToMove(uint l) => Loc.Pick(l,
        "CLOSE THE STORE TO MOVE SHELVES!\n", "FECHE A LOJA PARA MOVER PRATELEIRAS!\n", "أغلق المتجر لنقل الرفوف!\n",
        "TUTUP TOKO UNTUK MEMINDAHKAN RAK!\n", "ЗАКРОЙТЕ МАГАЗИН, ЧТОБЫ ПЕРЕДВИГАТЬ ПОЛКИ!\n",
        "¡CIERRA LA TIENDA PARA MOVER ESTANTES!\n", "ปิดร้านก่อนย้ายชั้นวาง!\n", "RAFLARI TAŞIMAK İÇİN DÜKKANI KAPAT!\n");

    /// <summary>
    /// Worded as an instruction, not a refusal: it tells the player that a price needs products on
    /// the shelf first.
    /// </summary>
    public static string? FillToPrice(uint l) => Loc.Pick(l,
        "FILL THE SHELF TO SET THE PRICE!\n", "ABASTEÇA A PRATELEIRA PARA DEFINIR O PREÇO!\n", "املأ الرف لتحديد السعر!\n",
        "ISI RAK UNTUK MENETAPKAN HARGA!\n", "ЗАПОЛНИТЕ ПОЛКУ, ЧТОБЫ НАЗНАЧИТЬ ЦЕНУ!\n",
        "¡LLENA EL ESTANTE PARA PONER PRECIO!\n", "เติมสินค้าให้ชั้นวางก่อนตั้งราคา!\n", "FİYAT İÇİN RAFI DOLDUR!\n");

    public static string? PriceTooHigh(uint l) => Loc.Pick(l,
        "THIS PRICE IS TOO HIGH!", "ESTE PREÇO É ALTO DEMAIS!", "هذا السعر مرتفع جدًا!", "HARGA INI TERLALU TINGGI!",
        "ЭТА ЦЕНА СЛИШКОМ ВЫСОКАЯ!", "¡ESTE PRECIO ES DEMASIADO ALTO!", "ราคานี้สูงเกินไป!", "BU FİYAT ÇOK YÜKSEK!");

    public static string? PriceChanged(uint l) => Loc.Pick(l,
        "SELLING PRICE CHANGED!", "PREÇO DE VENDA ALTERADO!", "تم تغيير سعر البيع!", "HARGA JUAL DIUBAH!",
        "ЦЕНА ПРОДАЖИ ИЗМЕНЕНА!", "¡PRECIO DE VENTA CAMBIADO!", "เปลี่ยนราคาขายแล้ว!", "SATIŞ FİYATI DEĞİŞTİ!");

    /// <summary>
    /// Also serves as the English text of InvalidNumber, so an edit here changes what English
    /// players read as well.
    /// </summary>
    public const string InvalidNumberLog = "Invalid input. Please enter a valid number.";

    public static string? InvalidNumber(uint l) => Loc.Pick(l,
        InvalidNumberLog, "Valor inválido. Digite um número válido.", "إدخال غير صالح. يرجى إدخال رقم صحيح.",
        "Masukan tidak valid. Masukkan angka yang benar.", "Неверный ввод. Введите правильное число.",
        "Entrada no válida. Introduce un número válido.", "ข้อมูลไม่ถูกต้อง กรุณาใส่ตัวเลขที่ถูกต้อง",
        "Geçersiz giriş. Lütfen geçerli bir sayı girin.");

    /// <summary>
    /// Meant for input that is a number but below zero; InvalidNumber is the text for input that is
    /// no number.
    /// </summary>
    public static string? PriceNegative(uint l) => Loc.Pick(l,
        "THE PRICE CANNOT BE NEGATIVE!", "O PREÇO NÃO PODE SER NEGATIVO!", "لا يمكن أن يكون السعر سالبًا!",
        "HARGA TIDAK BOLEH NEGATIF!", "ЦЕНА НЕ МОЖЕТ БЫТЬ ОТРИЦАТЕЛЬНОЙ!", "¡EL PRECIO NO PUEDE SER NEGATIVO!",
        "ราคาติดลบไม่ได้!", "FİYAT NEGATİF OLAMAZ!");

    /// <summary>
    /// Rich text that colours the dollar sign alone: the tag closes right after it, so an amount
    /// appended to a caption keeps the label's own colour. The label must interpret rich text, or
    /// the tags appear as plain characters.
    /// </summary>
    private const string Dollar = "<color=#14EE00>$</color>";

    /// <summary>Caption of the market price in the price dialog; the amount follows.</summary>
    public static string MarketPriceCaption(uint l) => Loc.PickOrDefault(l,
        "Market price:    " + Dollar, "Preço de mercado:    " + Dollar, "سعر السوق:    " + Dollar, "Harga pasar:    " + Dollar,
        "Рыночная цена:    " + Dollar, "Precio de mercado:    " + Dollar, "ราคาตลาด:    " + Dollar, "Piyasa fiyatı:    " + Dollar);

    /// <summary>Caption of the current price in the price dialog; the amount follows.</summary>
    public static string CurrentPriceCaption(uint l) => Loc.PickOrDefault(l,
        "Current price:  " + Dollar, "Preço atual:  " + Dollar, "السعر الحالي:  " + Dollar, "Harga sekarang:  " + Dollar,
        "Текущая цена:  " + Dollar, "Precio actual:  " + Dollar, "ราคาปัจจุบัน:  " + Dollar, "Güncel fiyat:  " + Dollar);
}
