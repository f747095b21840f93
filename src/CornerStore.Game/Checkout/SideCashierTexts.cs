/*
 * Supplies the localized lines that SideCashierDeducter shows as toasts: a greeting chosen by
 * index and a wage notice with the amount appended. Both get their wording from Loc.Pick, whose
 * texts are passed in the same language order in each call.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Checkout;

/// <summary>What a hired cashier says: four greetings per language and the wage notice (null: show nothing).</summary>
public static class SideCashierTexts
{
    /// <summary>
    /// Also the upper bound of the caller's random draw, so change it together with the arms of
    /// Greeting.
    /// </summary>
    public const int Greetings = 4;

    /// <summary>
    /// The remainder wraps large indexes: 4 gives arm 0 and 5 gives arm 1. Remainder 3 falls to the
    /// last arm, as does a negative remainder such as -1.
    /// </summary>
    public static string? Greeting(uint l, int i) => (i % Greetings) switch
    {
        0 => Loc.Pick(l, "Hello Boss! I am ready to work, send the customers", "Olá chefe! Estou pronto para trabalhar, mande os clientes",
            "مرحبًا يا مدير! أنا جاهز للعمل، أرسل الزبائن", "Halo Bos! Saya siap bekerja, kirim pelanggannya",
            "Здравствуйте, босс! Я готов работать, присылайте покупателей", "¡Hola, jefe! Estoy listo para trabajar, mande a los clientes",
            "สวัสดีครับเจ้านาย! พร้อมทำงานแล้ว ส่งลูกค้ามาได้เลย", "Merhaba patron! Çalışmaya hazırım, müşterileri gönder"),
        1 => Loc.Pick(l, "What a day! I am ready to work for you boss!", "Que dia! Estou pronto para trabalhar para você, chefe!",
            "يا له من يوم! أنا جاهز للعمل لديك يا مدير!", "Hari yang luar biasa! Saya siap bekerja untuk Anda, Bos!",
            "Ну и денёк! Я готов работать на вас, босс!", "¡Qué día! ¡Estoy listo para trabajar para usted, jefe!",
            "วันนี้ดีจัง! พร้อมทำงานให้เจ้านายแล้ว!", "Ne gün ama! Senin için çalışmaya hazırım patron!"),
        2 => Loc.Pick(l, "Hi Boss! I am ready to work.", "Oi chefe! Estou pronto para trabalhar.", "أهلًا يا مدير! أنا جاهز للعمل.",
            "Hai Bos! Saya siap bekerja.", "Привет, босс! Я готов к работе.", "¡Hola, jefe! Estoy listo para trabajar.",
            "หวัดดีครับเจ้านาย! พร้อมทำงานแล้ว", "Selam patron! Çalışmaya hazırım."),
        _ => Loc.Pick(l, "I love this store! I am ready to work.\n", "Eu amo esta loja! Estou pronto para trabalhar.\n",
            "أحب هذا المتجر! أنا جاهز للعمل.\n", "Saya suka toko ini! Saya siap bekerja.\n", "Обожаю этот магазин! Я готов работать.\n",
            "¡Me encanta esta tienda! Estoy listo para trabajar.\n", "รักร้านนี้จัง! พร้อมทำงานแล้ว\n", "Bu dükkanı seviyorum! Çalışmaya hazırım.\n"),
    };

    public static string? Wage(uint l, float amount)
    {
        // Invariant culture keeps a dot as the decimal mark in every language, and trailing zeros
        // are dropped: 50 gives "50", 12.5 gives "12.5".
        var money = amount.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        // The prefix already carries the minus sign, so amount is passed positive: 50 in English
        // ends as "-$50". A null prefix returns null rather than a bare number.
        return Loc.Pick(l, "Hourly wage deducted: -$", "Salário por hora descontado: -$", "تم خصم الأجر بالساعة: -$",
            "Upah per jam dipotong: -$", "Списана почасовая оплата: -$", "Salario por hora descontado: -$",
            "หักค่าจ้างรายชั่วโมง: -$", "Saatlik ücret kesildi: -$") is { } prefix ? prefix + money : null;
    }
}
