/*
 * Holds the wording for furniture placing, moving and selling back. Each method hands Loc.Pick the
 * language number and eight texts in one fixed order: English, Portuguese, Arabic, Indonesian,
 * Russian, Spanish, Thai, Turkish. Position alone ties a text to its language, so a new message
 * needs all eight in the same places.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Shelves;

/// <summary>The messages of placing, moving and selling back furniture, by language (null: show nothing).</summary>
public static class PlacementTexts
{
    public static string? Moved(uint l) => Loc.Pick(l,
        "MOVED!", "MOVIDO!", "تم النقل!", "DIPINDAHKAN!", "ПЕРЕМЕЩЕНО!", "¡MOVIDO!", "ย้ายแล้ว!", "TAŞINDI!");

    public static string? CannotPlace(uint l) => Loc.Pick(l,
        "IT DOESN'T FIT HERE!", "NÃO CABE AQUI!", "لا يتسع هنا!", "TIDAK MUAT DI SINI!", "СЮДА НЕ ПОМЕЩАЕТСЯ!",
        "¡NO CABE AQUÍ!", "วางตรงนี้ไม่ได้!", "BURAYA SIĞMIYOR!");

    /// <summary>
    /// Null here means there is no text to show, but FurniturePiece.MoveShelf reads a null refusal
    /// as leave to move. A refusal built from this text therefore needs ?? "", as in
    /// FurniturePiece.MoveRefusal. The eight strings end in a line break, like those of
    /// MachineInUse and CloseToMoveCashier.
    /// </summary>
    public static string? CloseToMoveMachine(uint l) => Loc.Pick(l,
        "CLOSE THE STORE TO MOVE THE VENDING MACHINE!\n", "FECHE A LOJA PARA MOVER A MÁQUINA!\n",
        "أغلق المتجر لنقل آلة البيع!\n", "TUTUP TOKO UNTUK MEMINDAHKAN MESIN PENJUAL!\n",
        "ЗАКРОЙТЕ МАГАЗИН, ЧТОБЫ ПЕРЕДВИНУТЬ АВТОМАТ!\n", "¡CIERRA LA TIENDA PARA MOVER LA MÁQUINA!\n",
        "ปิดร้านก่อนย้ายตู้ขายของ!\n", "OTOMATI TAŞIMAK İÇİN DÜKKANI KAPAT!\n");

    public static string? MachineInUse(uint l) => Loc.Pick(l,
        "THIS MACHINE IS IN USE!\n", "ESTA MÁQUINA ESTÁ EM USO!\n", "هذه الآلة قيد الاستخدام!\n",
        "MESIN INI SEDANG DIPAKAI!\n", "ЭТОТ АВТОМАТ СЕЙЧАС ЗАНЯТ!\n", "¡ESTA MÁQUINA ESTÁ EN USO!\n",
        "เครื่องนี้กำลังถูกใช้งาน!\n", "BU MAKİNE KULLANIMDA!\n");

    public static string? CloseToMoveCashier(uint l) => Loc.Pick(l,
        "CLOSE THE STORE TO MOVE THE CHECKOUT!\n", "FECHE A LOJA PARA MOVER O CAIXA!\n", "أغلق المتجر لنقل الكاشير!\n",
        "TUTUP TOKO UNTUK MEMINDAHKAN KASIR!\n", "ЗАКРОЙТЕ МАГАЗИН, ЧТОБЫ ПЕРЕДВИНУТЬ КАССУ!\n",
        "¡CIERRA LA TIENDA PARA MOVER LA CAJA!\n", "ปิดร้านก่อนย้ายเคาน์เตอร์!\n", "KASAYI TAŞIMAK İÇİN DÜKKANI KAPAT!\n");

    public static string? SomeoneInside(uint l) => Loc.Pick(l,
        "SOMEONE INSIDE SHOP! WAIT THEM LEAVE!", "TEM ALGUÉM NA LOJA! ESPERE SAIR!", "يوجد شخص في المتجر! انتظر خروجه!",
        "ADA ORANG DI TOKO! TUNGGU MEREKA PERGI!", "В МАГАЗИНЕ ЕСТЬ ЛЮДИ! ДОЖДИТЕСЬ, ПОКА ОНИ УЙДУТ!",
        "¡HAY ALGUIEN EN LA TIENDA! ¡ESPERA A QUE SALGA!", "มีคนอยู่ในร้าน! รอให้ออกไปก่อน!", "DÜKKANDA BİRİ VAR! ÇIKMASINI BEKLE!");

    /// <summary>
    /// Gives the checkout line as the reason, where CannotPlace speaks only of missing room.
    /// </summary>
    public static string? KeepCheckoutClear(uint l) => Loc.Pick(l,
        "KEEP THE CHECKOUT LINE CLEAR!", "DEIXE A FILA DO CAIXA LIVRE!", "اترك طابور الدفع خاليًا!",
        "JANGAN HALANGI ANTREAN KASIR!", "НЕ ЗАГОРАЖИВАЙТЕ ОЧЕРЕДЬ К КАССЕ!", "¡DEJA LIBRE LA FILA DE LA CAJA!",
        "อย่าวางขวางแถวรอจ่ายเงิน!", "KASA KUYRUĞUNU BOŞ BIRAK!");
}
