/*
 * Supplies the naming screen's wording, one method per text, with no state of its own. Each method
 * takes the language number and hands Loc.PickOrDefault eight strings in a fixed order: English,
 * Portuguese, Arabic, Indonesian, Russian, Spanish, Thai, Turkish. A string's position is its
 * language, so swapping two would show players the wrong one without any error.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Progression;

/// <summary>The naming screen's texts, by language.</summary>
public static class ShopNameTexts
{
    public static string Title(uint l) => Loc.PickOrDefault(l,
        "Name your shop", "Dê um nome à sua loja", "سمِّ متجرك", "Beri nama tokomu", "Назовите свой магазин",
        "Ponle nombre a tu tienda", "ตั้งชื่อร้านของคุณ", "Dükkanına bir ad ver");

    /// <summary>
    /// The $350 is typed into all eight strings and not read from ShopName.StartingMoney, so a
    /// change to that constant needs eight edits here.
    /// </summary>
    public static string Intro(uint l) => Loc.PickOrDefault(l,
        "It goes on the sign above the door. You start with $350 to buy your first stock.",
        "Ele vai na placa acima da porta. Você começa com $350 para comprar o primeiro estoque.",
        "يُكتب على اللافتة فوق الباب. تبدأ بمبلغ 350$ لشراء أول بضاعة.",
        "Nama ini dipasang di papan di atas pintu. Kamu mulai dengan $350 untuk membeli stok pertama.",
        "Оно появится на вывеске над дверью. У вас есть $350 на первый товар.",
        "Irá en el letrero sobre la puerta. Empiezas con $350 para comprar tu primer género.",
        "ชื่อนี้จะอยู่บนป้ายเหนือประตู คุณเริ่มต้นด้วยเงิน $350 สำหรับซื้อสินค้าล็อตแรก",
        "Kapının üstündeki tabelaya yazılır. İlk malların için $350 ile başlıyorsun.");

    public static string Placeholder(uint l) => Loc.PickOrDefault(l,
        "Shop name", "Nome da loja", "اسم المتجر", "Nama toko", "Название магазина", "Nombre de la tienda", "ชื่อร้าน", "Dükkan adı");

    public static string Confirm(uint l) => Loc.PickOrDefault(l,
        "Open my shop", "Abrir minha loja", "افتح متجري", "Buka tokoku", "Открыть магазин", "Abrir mi tienda", "เปิดร้านของฉัน", "Dükkanımı aç");

    public static string HowToPlay(uint l) => Loc.PickOrDefault(l,
        "Show me how to play", "Mostrar como jogar", "أرني طريقة اللعب", "Tunjukkan cara bermain", "Показать, как играть",
        "Enséñame a jugar", "แสดงวิธีเล่น", "Nasıl oynanır göster");

    public static string ReTutorial(uint l) => Loc.PickOrDefault(l,
        "Replay the tour", "Rever o tour", "أعد الجولة", "Ulangi tur", "Повторить обзор", "Repetir el recorrido", "ดูการแนะนำอีกครั้ง", "Turu tekrarla");

    /// <summary>
    /// ShopName.SetShopName puts this in its message label and keeps the screen open. The name is
    /// trimmed first, so one made of spaces alone gets this text too.
    /// </summary>
    public static string Empty(uint l) => Loc.PickOrDefault(l,
        "Type a name for your shop first.", "Digite primeiro um nome para a loja.", "اكتب اسمًا لمتجرك أولًا.",
        "Ketik dulu nama untuk tokomu.", "Сначала введите название магазина.", "Escribe primero un nombre para tu tienda.",
        "พิมพ์ชื่อร้านก่อน", "Önce dükkanın için bir ad yaz.");

    /// <summary>
    /// Sent as an important notification while the naming screen closes, since the name has been
    /// accepted in its replaced form. "My Supermarket" is spelled out in each string and has to
    /// match SaveGameData.FilteredShopName, which is what goes on the sign.
    /// </summary>
    public static string Filtered(uint l) => Loc.PickOrDefault(l,
        "That name can't go on the sign, so it reads \"My Supermarket\".",
        "Esse nome não pode ir na placa; ela mostra \"My Supermarket\".",
        "لا يمكن وضع هذا الاسم على اللافتة، لذا ستظهر \"My Supermarket\".",
        "Nama itu tidak boleh dipasang di papan, jadi tertulis \"My Supermarket\".",
        "Такое название нельзя повесить на вывеску, поэтому там будет \"My Supermarket\".",
        "Ese nombre no puede ir en el letrero, así que pondrá \"My Supermarket\".",
        "ชื่อนั้นใช้บนป้ายไม่ได้ ป้ายจึงเป็น \"My Supermarket\"",
        "Bu ad tabelaya yazılamaz, tabelada \"My Supermarket\" yazacak.");
}
