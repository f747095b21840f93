/*
 * Supplies the till's wording, picked by the display language at the moment a member is read. No
 * text is cached here, so a caller that keeps a string must read it again after a language switch,
 * as LocalisedLabel does by holding a function instead of a string. Loc.Pick results may be null
 * and callers have to allow for that, while the Loc.PickOrDefault labels are declared non-null.
 * Amounts passed in as numbers go through Money, which keeps their format the same in every
 * language. The constants and the card notice bypass the language choice and stay in English.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Checkout;

/// <summary>Every message and label of the till, in the eight languages.</summary>
public static class CheckoutTexts
{
    /// <summary>
    /// Read again on each use, so a switch takes effect on the next read. Translations are matched
    /// to it by argument position: English, Portuguese, Arabic, Indonesian, Russian, Spanish, Thai,
    /// Turkish. A new text must keep that order, or players get another language's wording.
    /// </summary>
    private static uint L => GlobalDataReference.CurrentLanguage;

    /// <summary>
    /// CashierTrigger.LeaveCash shows this when it refuses to let the player go: the exit is
    /// blocked and either there is no queue, or a customer is in progress without being the current
    /// one yet.
    /// </summary>
    public const string ServeFirst = "SERVE THE CUSTOMER FIRST!";
    /// <summary>
    /// InputBank writes this over the typed amount once the sale has begun.
    /// </summary>
    public const string GoodPrice = "GOOD PRICE!";
    /// <summary>
    /// Replaces a refused amount in the terminal's field. It does not parse as a number, so
    /// confirming again without typing is refused too.
    /// </summary>
    public const string InvalidPriceField = "INVALID PRICE";

    /// <summary>The card sale's notice reads the same in every language.</summary>
    public static string SoldCard(float total) => "SOLD  $" + Money(total);

    /// <summary>
    /// Two decimals. Change worked out in floats ends a hair below zero when it is exactly right, which printed
    /// as "-0.00"; zero in cents is shown as zero.
    /// </summary>
    public static string Money(float v)
    {
        // Midpoints go away from zero, not to the even digit: 0.125 gives 0.13 and -0.125 gives
        // -0.13. The float's binary value decides, so 1.005f, which is stored slightly lower,
        // gives 1.00.
        var cents = Math.Round((double)v, 2, MidpointRounding.AwayFromZero);
        // Negative zero compares equal to zero, so -0.000002, rounded to -0, enters here and
        // leaves as plain 0, while -0.01 keeps its sign.
        if (cents == 0) cents = 0;
        // The invariant culture fixes the point as separator whatever the system's locale, and the
        // format adds no grouping: 1234.5 gives "1234.50". ChangeMath.TryParseAmount can read such
        // a result back.
        return cents.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The line break at the end belongs to each translation and reaches the caller, so a reworded
    /// text should keep it.
    /// </summary>
    public static string? ScanAtRegister => Loc.Pick(L, "Go to the checkout to scan the item!\n", "Vá ao caixa para escanear o item!\n",
        "اذهب إلى الصندوق لمسح المنتج!\n", "Masuk ke kasir untuk memindai barang!\n", "Встаньте за кассу, чтобы пробить товар!\n",
        "¡Ve a la caja para escanear el artículo!\n", "ไปที่เคาน์เตอร์คิดเงินเพื่อสแกนสินค้า!\n", "Ürünü okutmak için kasaya geç!\n");

    public static string? EnterRegister => Loc.Pick(L, "Go to the cash register!\n", "Vá para a caixa registradora!\n", "اذهب إلى آلة النقد!\n",
        "Masuk ke mesin kasir!\n", "Встаньте за кассу!\n", "¡Ve a la caja registradora!\n", "ไปที่เครื่องคิดเงิน!\n", "Kasaya geç!\n");

    public static string? NoCustomer => Loc.Pick(L, "No customer nearby!\n", "Nenhum cliente por perto!\n", "لا يوجد زبون قريب!\n",
        "Tidak ada pelanggan di dekat sini!\n", "Рядом нет покупателя!\n", "¡No hay ningún cliente cerca!\n", "ไม่มีลูกค้าอยู่ใกล้ๆ!\n",
        "Yakında müşteri yok!\n");

    public static string? StoreClosed => Loc.Pick(L, "Store closed!", "Loja fechada!", "المتجر مغلق!", "Toko tutup!", "Магазин закрыт!",
        "¡Tienda cerrada!", "ร้านปิดแล้ว!", "Mağaza kapandı!");

    public static string? StoreOpen => Loc.Pick(L, "Store open!", "Loja aberta!", "المتجر مفتوح!", "Toko buka!", "Магазин открыт!",
        "¡Tienda abierta!", "ร้านเปิดแล้ว!", "Mağaza açıldı!");

    /// <summary>
    /// Without a translated head the result is null, not a bare amount. In English, 12.5 gives
    /// "SOLD  $12.50".
    /// </summary>
    public static string? SoldCash(float total) => Loc.Pick(L, "SOLD  $", "VENDIDO  $", "تم البيع  $", "TERJUAL  $", "ПРОДАНО  $",
        "VENDIDO  $", "ขายแล้ว  $", "SATILDI  $") is { } p ? p + Money(total) : null;

    /// <summary>
    /// The 2 is written into each translation, not computed, so a different tip means editing all
    /// eight.
    /// </summary>
    public static string? Tip => Loc.Pick(L, "Good service! You got a 2$ tip.", "Bom atendimento! Você recebeu 2$ de gorjeta.",
        "خدمة جيدة! حصلت على بقشيش 2$.", "Pelayanan bagus! Kamu dapat tip 2$.", "Хорошее обслуживание! Вы получили 2$ чаевых.",
        "¡Buen servicio! Recibiste 2$ de propina.", "บริการดีมาก! ได้รับทิป 2$", "İyi hizmet! 2$ bahşiş aldın.");

    /// <summary>
    /// This is the tail of a sentence: the leading space separates it from the product name that
    /// has to be put in front.
    /// </summary>
    public static string? TooExpensive => Loc.Pick(L, " was too expensive for me. But everything else is fine.",
        " estava caro demais para mim. Mas todo o resto está bem.", " كان غاليًا جدًا بالنسبة لي. لكن كل شيء آخر جيد.",
        " terlalu mahal untukku. Tapi yang lainnya bagus.", " — слишком дорого для меня. Но всё остальное отлично.",
        " era demasiado caro para mí. Pero todo lo demás está bien.", " แพงเกินไปสำหรับฉัน แต่อย่างอื่นดีหมด",
        " benim için çok pahalıydı. Ama geri kalan her şey iyi.");

    /// <summary>
    /// Values 0 to 3 choose a remark; any other, negative ones included, falls through to the plain
    /// thank-you, so no index fails. A remark added as case 4 takes that number away from the
    /// thank-you.
    /// </summary>
    public static string? Praise(int i) => i switch
    {
        0 => Loc.Pick(L, "This store is so good, I love the low prices\n", "Esta loja é muito boa, adoro os preços baixos\n",
            "هذا المتجر رائع، أحب الأسعار المنخفضة\n", "Toko ini bagus sekali, aku suka harganya yang murah\n",
            "Отличный магазин, люблю низкие цены\n", "Esta tienda es muy buena, me encantan los precios bajos\n",
            "ร้านนี้ดีมาก ชอบราคาถูกๆ\n", "Bu mağaza çok iyi, düşük fiyatları seviyorum\n"),
        1 => Loc.Pick(L, "Best store in town, I love shopping here\n", "Melhor loja da cidade, adoro comprar aqui\n",
            "أفضل متجر في المدينة، أحب التسوق هنا\n", "Toko terbaik di kota, aku suka belanja di sini\n",
            "Лучший магазин в городе, люблю здесь покупать\n", "La mejor tienda de la ciudad, me encanta comprar aquí\n",
            "ร้านที่ดีที่สุดในเมือง ชอบมาซื้อของที่นี่\n", "Şehrin en iyi mağazası, burada alışveriş yapmayı seviyorum\n"),
        2 => Loc.Pick(L, "You are not greedy, so I give you a five-star review", "Você não é ganancioso, então te dou cinco estrelas",
            "أنت لست جشعًا، لذا أعطيك تقييم خمس نجوم", "Kamu tidak serakah, jadi kuberi ulasan bintang lima",
            "Вы не жадничаете, ставлю пять звёзд", "No eres codicioso, así que te doy cinco estrellas",
            "คุณไม่งก เลยให้ห้าดาวเลย", "Açgözlü değilsin, sana beş yıldız veriyorum"),
        3 => Loc.Pick(L, "I love this store!", "Eu amo esta loja!", "أحب هذا المتجر!", "Aku suka toko ini!", "Обожаю этот магазин!",
            "¡Me encanta esta tienda!", "รักร้านนี้!", "Bu mağazayı seviyorum!"),
        _ => Loc.Pick(L, "Thank you! Have a nice day!\n", "Obrigado! Tenha um bom dia!\n", "شكرًا لك! أتمنى لك يومًا سعيدًا!\n",
            "Terima kasih! Semoga harimu menyenangkan!\n", "Спасибо! Хорошего дня!\n", "¡Gracias! ¡Que tengas un buen día!\n",
            "ขอบคุณ! ขอให้เป็นวันที่ดี!\n", "Teşekkürler! İyi günler!\n"),
    };

    public static string? RegisterOpen => Loc.Pick(L, "The cash register is open!", "A caixa registradora está aberta!", "آلة النقد مفتوحة!",
        "Mesin kasir terbuka!", "Касса открыта!", "¡La caja registradora está abierta!", "เครื่องคิดเงินเปิดแล้ว!", "Kasa açık!");

    public static string? InvalidAmount => Loc.Pick(L, "Invalid amount!", "Quantia inválida!", "مبلغ غير صالح!", "Jumlah tidak valid!",
        "Неверная сумма!", "¡Cantidad no válida!", "จำนวนไม่ถูกต้อง!", "Geçersiz miktar!");

    /// <summary>
    /// The translated notice InputBank.Refuse raises, while the terminal's field itself gets the
    /// English InvalidPriceField.
    /// </summary>
    public static string? InvalidPrice => Loc.Pick(L, "Invalid price!", "Preço inválido!", "سعر غير صالح!", "Harga tidak valid!",
        "Неверная цена!", "¡Precio no válido!", "ราคาไม่ถูกต้อง!", "Geçersiz fiyat!");

    /// <summary>The drawer's note of the bill handed over.</summary>
    public static string? BillGiven(float bill) =>
        Loc.Pick(L, "The customer gave you $", "O cliente te deu $", "أعطاك الزبون $", "Pelanggan memberimu $", "Покупатель дал вам $",
            "El cliente te dio $", "ลูกค้าให้เงินคุณ $", "Müşteri sana verdi: $") is not { } head ? null
            : head + Money(bill) + Loc.PickOrDefault(L, "\n You need to give change.", "\n Você precisa dar o troco.", "\n عليك إعطاء الباقي.",
                "\n Kamu harus memberi kembalian.", "\n Нужно дать сдачу.", "\n Tienes que dar el cambio.", "\n คุณต้องทอนเงิน",
                "\n Para üstü vermelisin.");

    // Labels of the till's own panels.
    public static string Leave => Loc.PickOrDefault(L, "Leave till", "Sair do caixa", "مغادرة الصندوق", "Tinggalkan kasir", "Уйти с кассы",
        "Dejar la caja", "ออกจากเคาน์เตอร์", "Kasadan ayrıl");

    /// <summary>
    /// Four languages share the same word here, but the repeats must stay, because the position of
    /// an argument ties it to its language.
    /// </summary>
    public static string Total => Loc.PickOrDefault(L, "TOTAL", "TOTAL", "المجموع", "TOTAL", "ИТОГО", "TOTAL", "รวม", "TOPLAM");

    /// <summary>
    /// ChangeDisplay.Caption uses this down to -0.005, so exact change with a tiny negative float
    /// error still reads as change due.
    /// </summary>
    public static string ChangeDue => Loc.PickOrDefault(L, "CHANGE DUE", "TROCO", "الباقي", "KEMBALIAN", "СДАЧА", "CAMBIO", "เงินทอน", "PARA ÜSTÜ");

    public static string FinishPaymentFirst => Loc.PickOrDefault(L, "Finish this payment before changing how payments are taken.",
        "Termine este pagamento antes de mudar a forma de pagamento.", "أنهِ هذا الدفع قبل تغيير طريقة الدفع.",
        "Selesaikan pembayaran ini sebelum mengganti cara pembayaran.", "Завершите эту оплату, прежде чем менять способ оплаты.",
        "Termina este pago antes de cambiar la forma de cobro.", "ทำการชำระเงินนี้ให้เสร็จก่อนเปลี่ยนวิธีรับชำระ",
        "Ödeme yöntemini değiştirmeden önce bu ödemeyi tamamla.");

    /// <summary>
    /// Carries the sign that ChangeDisplay.Amount drops: a change of -1.50 shows as "$1.50" under
    /// this caption.
    /// </summary>
    public static string GivenTooMuch => Loc.PickOrDefault(L, "GIVEN TOO MUCH", "TROCO A MAIS", "أعطيت أكثر من اللازم", "KEMBALIAN BERLEBIH",
        "ДАНО ЛИШНЕЕ", "DEMASIADO CAMBIO", "ทอนเกิน", "FAZLA VERİLDİ");

    public static string Reset => Loc.PickOrDefault(L, "RESET", "ZERAR", "إعادة", "ULANG", "СБРОС", "REINICIAR", "รีเซ็ต", "SIFIRLA");

    public static string Confirm => Loc.PickOrDefault(L, "CONFIRM", "CONFIRMAR", "تأكيد", "KONFIRMASI", "ПОДТВЕРДИТЬ", "CONFIRMAR", "ยืนยัน", "ONAYLA");

    public static string CardPayment => Loc.PickOrDefault(L, "CARD PAYMENT", "PAGAMENTO COM CARTÃO", "الدفع بالبطاقة", "PEMBAYARAN KARTU",
        "ОПЛАТА КАРТОЙ", "PAGO CON TARJETA", "ชำระด้วยบัตร", "KARTLA ÖDEME");

    public static string TypeAmount => Loc.PickOrDefault(L, "Type the amount to charge", "Digite o valor a cobrar", "اكتب المبلغ المطلوب",
        "Ketik jumlah yang ditagih", "Введите сумму к оплате", "Escribe el importe a cobrar", "พิมพ์จำนวนเงินที่จะเรียกเก็บ",
        "Çekilecek tutarı yaz");

    public static string CashPayment => Loc.PickOrDefault(L, "CASH PAYMENT", "PAGAMENTO EM DINHEIRO", "الدفع نقدًا", "PEMBAYARAN TUNAI",
        "ОПЛАТА НАЛИЧНЫМИ", "PAGO EN EFECTIVO", "ชำระเงินสด", "NAKİT ÖDEME");

    public static string ChooserTitle => Loc.PickOrDefault(L, "How do you want to take payments?", "Como você quer receber os pagamentos?",
        "كيف تريد استلام المدفوعات؟", "Bagaimana kamu ingin menerima pembayaran?", "Как вы хотите принимать оплату?",
        "¿Cómo quieres cobrar?", "คุณต้องการรับชำระเงินแบบไหน?", "Ödemeleri nasıl almak istersin?");

    /// <summary>
    /// This and Chooser3D are the two answers to ChooserTitle, so the three need to read well
    /// together in each language.
    /// </summary>
    public static string ChooserScreen => Loc.PickOrDefault(L, "On-screen buttons", "Botões na tela", "أزرار على الشاشة", "Tombol di layar",
        "Кнопки на экране", "Botones en pantalla", "ปุ่มบนหน้าจอ", "Ekran düğmeleri");

    public static string Chooser3D => Loc.PickOrDefault(L, "Drawer and terminal", "Gaveta e maquininha", "الدرج والجهاز", "Laci dan terminal",
        "Ящик и терминал", "Cajón y terminal", "ลิ้นชักและเครื่องรูดบัตร", "Çekmece ve terminal");

    public static string Ok => Loc.PickOrDefault(L, "OK", "OK", "موافق", "OK", "ОК", "OK", "ตกลง", "TAMAM");

    /// <summary>
    /// Refers to the same on-screen way of paying as ChooserScreen, so a changed term in one should
    /// be carried over to the other.
    /// </summary>
    public static string OnScreenToggle => Loc.PickOrDefault(L, "On-screen payment", "Pagamento na tela", "الدفع على الشاشة",
        "Pembayaran di layar", "Оплата на экране", "Pago en pantalla", "ชำระเงินบนหน้าจอ", "Ekranda ödeme");

    /// <summary>
    /// The text is a caption for the amount, not the word for the device; Chooser3D has that word.
    /// </summary>
    public static string Terminal => Loc.PickOrDefault(L, "AMOUNT", "VALOR", "المبلغ", "JUMLAH", "СУММА", "IMPORTE", "จำนวนเงิน", "TUTAR");
}
