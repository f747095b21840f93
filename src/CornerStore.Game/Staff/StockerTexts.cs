/*
 * Supplies the stocker texts by handing eight translations and the language number to Loc. The
 * slots are positional and run English, Portuguese, Arabic, Indonesian, Russian, Spanish, Thai,
 * Turkish in every method, so a new text must keep that order or players read the wrong language.
 * Messages go through Loc.Pick and may come back null, which the caller has to handle; labels and
 * titles go through Loc.PickOrDefault and return a plain string.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Staff;

/// <summary>What stockers, their pause button and the stock tag say, by language.</summary>
public static class StockerTexts
{
    /// <summary>
    /// Worded in the stocker's own voice, with the player as boss; the pause messages below speak
    /// about the stockers instead.
    /// </summary>
    public static string? ShelfBusy(uint l) => Loc.Pick(l,
        "One moment, boss, the shelf I want to go to is currently in use.",
        "Um momento, chefe, a prateleira que eu quero usar está ocupada.",
        "لحظة يا رئيس، الرف الذي أريد الذهاب إليه مستخدم الآن.",
        "Sebentar, bos, rak yang ingin saya datangi sedang dipakai.",
        "Минутку, босс, полка, к которой я иду, сейчас занята.",
        "Un momento, jefe, el estante al que quiero ir está en uso.",
        "รอสักครู่นะเจ้านาย ชั้นวางที่ผมจะไปมีคนใช้อยู่",
        "Bir dakika patron, gitmek istediğim raf şu an kullanımda.");

    /// <summary>
    /// StockerPauser.StopThem shows this in place of pausing while stockerProgress is set.
    /// </summary>
    public static string? WaitTillFinish(uint l) => Loc.Pick(l,
        "WAIT TILL ALL RESTOCKER FINISH!", "ESPERE TODOS OS REPOSITORES TERMINAREM!", "انتظر حتى ينتهي جميع عمال التخزين!",
        "TUNGGU SAMPAI SEMUA PENGISI SELESAI!", "ПОДОЖДИТЕ, ПОКА ВСЕ ПОПОЛНИТЕЛИ ЗАКОНЧАТ!",
        "¡ESPERA A QUE TODOS LOS REPONEDORES TERMINEN!", "รอจนพนักงานเติมสินค้าทุกคนทำเสร็จ!", "TÜM DEPOCULAR BİTİRENE KADAR BEKLE!");

    /// <summary>
    /// Shown once StopStocker is already true and the button has been redrawn.
    /// </summary>
    public static string? AllPaused(uint l) => Loc.Pick(l,
        "All restockers paused!", "Todos os repositores pausados!", "تم إيقاف جميع عمال التخزين!", "Semua pengisi dijeda!",
        "Все пополнители на паузе!", "¡Todos los reponedores en pausa!", "พักพนักงานเติมสินค้าทั้งหมดแล้ว!", "Tüm depocular durduruldu!");

    /// <summary>
    /// Counterpart of AllPaused; resuming has no refusal case, so StockerPauser shows it whenever
    /// the globals exist.
    /// </summary>
    public static string? AllResumed(uint l) => Loc.Pick(l,
        "All restockers back to work!", "Todos os repositores voltaram ao trabalho!", "عاد جميع عمال التخزين إلى العمل!",
        "Semua pengisi kembali bekerja!", "Все пополнители снова за работой!", "¡Todos los reponedores vuelven al trabajo!",
        "พนักงานเติมสินค้าทุกคนกลับมาทำงานแล้ว!", "Tüm depocular işe döndü!");

    /// <summary>
    /// Names what the next click will do, not the present state, so it shows while the stockers are
    /// working. StockerPauser passes the method itself to LanguageTextSet.Follow, so its signature
    /// must keep fitting that parameter.
    /// </summary>
    public static string PauseLabel(uint l) => Loc.PickOrDefault(l,
        "Pause Restockers", "Pausar repositores", "إيقاف عمال التخزين", "Jeda pengisi", "Пауза пополнителей",
        "Pausar reponedores", "พักพนักงานเติมสินค้า", "Depocuları durdur");

    /// <summary>
    /// Shown while StopStocker is true; it shares one conditional expression with PauseLabel, so
    /// both must keep the same signature.
    /// </summary>
    public static string ResumeLabel(uint l) => Loc.PickOrDefault(l,
        "Resume Restockers", "Retomar repositores", "استئناف عمال التخزين", "Lanjutkan pengisi", "Продолжить пополнителей",
        "Reanudar reponedores", "ให้พนักงานเติมสินค้าทำงานต่อ", "Depocuları devam ettir");

    /// <summary>
    /// Tells the player the remedy as well as the refusal, so each translation needs both halves.
    /// </summary>
    public static string? ShelfNotEmpty(uint l) => Loc.Pick(l,
        "Boss, this shelf is not empty! Assign the tag to an empty shelf",
        "Chefe, esta prateleira não está vazia! Coloque a etiqueta numa prateleira vazia",
        "يا رئيس، هذا الرف ليس فارغًا! ضع البطاقة على رف فارغ",
        "Bos, rak ini tidak kosong! Pasang label di rak yang kosong",
        "Босс, эта полка не пуста! Назначьте метку пустой полке",
        "¡Jefe, este estante no está vacío! Asigna la etiqueta a un estante vacío",
        "เจ้านาย ชั้นนี้ไม่ว่าง! ติดป้ายที่ชั้นว่างนะ",
        "Patron, bu raf boş değil! Etiketi boş bir rafa ver");

    public static string? CannotPutHere(uint l) => Loc.Pick(l,
        "Boss! I can't put this item here!", "Chefe! Não posso colocar este produto aqui!", "يا رئيس! لا يمكنني وضع هذا المنتج هنا!",
        "Bos! Saya tidak bisa menaruh barang ini di sini!", "Босс! Я не могу положить этот товар сюда!",
        "¡Jefe! ¡No puedo poner este producto aquí!", "เจ้านาย! วางสินค้านี้ตรงนี้ไม่ได้!", "Patron! Bu ürünü buraya koyamam!");

    public static string? TagAccepted(uint l) => Loc.Pick(l,
        "OKAY BOSS! I WILL FILL THIS SHELF WITH THE ASSIGNED ITEM!", "OK, CHEFE! VOU ABASTECER ESTA PRATELEIRA COM O PRODUTO!",
        "حسنًا يا رئيس! سأملأ هذا الرف بالمنتج المحدد!", "OKE BOS! SAYA AKAN MENGISI RAK INI DENGAN BARANG ITU!",
        "ХОРОШО, БОСС! Я ЗАПОЛНЮ ЭТУ ПОЛКУ НАЗНАЧЕННЫМ ТОВАРОМ!", "¡VALE, JEFE! ¡LLENARÉ ESTE ESTANTE CON EL PRODUCTO!",
        "ได้เลยเจ้านาย! ผมจะเติมชั้นนี้ด้วยสินค้าที่กำหนด!", "TAMAM PATRON! BU RAFI ATANAN ÜRÜNLE DOLDURACAĞIM!");

    public static string TagTitle(uint l) => Loc.PickOrDefault(l,
        "What should the restockers put here?", "O que os repositores devem colocar aqui?", "ماذا يضع عمال التخزين هنا؟",
        "Apa yang harus ditaruh pengisi di sini?", "Что пополнителям ставить сюда?", "¿Qué deben poner aquí los reponedores?",
        "ให้พนักงานเติมสินค้าอะไรตรงนี้?", "Depocular buraya ne koysun?");

    /// <summary>
    /// Even one-word texts fill all eight slots: "Close" is the first, "Kapat" the last.
    /// </summary>
    public static string Close(uint l) => Loc.PickOrDefault(l,
        "Close", "Fechar", "إغلاق", "Tutup", "Закрыть", "Cerrar", "ปิด", "Kapat");
}
