/*
 * Supplies the wording for the key-rebinding page: headings, prompts, the results of a rebind,
 * load and save problems, the game-pad layout and the names of actions. Nothing is stored: each
 * call takes the language number and hands eight wordings to P, which returns one, so a caller
 * gets a new language just by calling again. ControlsPage relies on this, as it keeps its last
 * message as a function from language to text and runs it at every Refresh. The action names have
 * the shape of BindableAction.Label, which the page shows alone in a row and also quoted inside
 * messages, so they must read well in both places.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Settings;

/// <summary>The controls page's texts and the actions' names in the eight languages (default English).</summary>
public static class ControlsTexts
{
    /// <summary>
    /// The order of the texts is fixed: English, Portuguese, Arabic, Indonesian, Russian, Spanish,
    /// Thai, Turkish. A missing text fails to compile, but two swapped ones do not, since the
    /// parameters are all strings; the player would just see the wrong language.
    /// </summary>
    private static string P(uint l, string t0, string t1, string t2, string t3, string t4, string t5, string t6, string t7) =>
        Loc.PickOrDefault(l, t0, t1, t2, t3, t4, t5, t6, t7);

    /// <summary>
    /// Heads the page; GamePadTitle must stay distinct from it, and in Portuguese the two differ by
    /// one letter only (Controles, Controle).
    /// </summary>
    public static string Title(uint l) => P(l, "Controls", "Controles", "عناصر التحكم", "Kontrol", "Управление", "Controles", "การควบคุม", "Kontroller");

    /// <summary>
    /// Names the button only; the sentence shown once the reset is done is WasReset.
    /// </summary>
    public static string ResetAll(uint l) => P(l, "Reset to defaults", "Restaurar padrões", "استعادة الافتراضي", "Kembalikan bawaan",
        "Сбросить по умолчанию", "Restablecer valores", "คืนค่าเริ่มต้น", "Varsayılana dön");

    /// <summary>
    /// Tells of Esc beforehand because, while a row waits, ControlsPage takes Esc ahead of other
    /// keys pressed in the same frame, and that ends the waiting.
    /// </summary>
    public static string Hint(uint l) => P(l, "Click an action, then press its new key. Esc is kept for the pause menu.",
        "Clique numa ação e pressione a nova tecla. Esc fica reservado para o menu de pausa.",
        "انقر على إجراء ثم اضغط مفتاحه الجديد. مفتاح Esc محجوز لقائمة الإيقاف المؤقت.",
        "Klik sebuah aksi, lalu tekan tombol barunya. Esc tetap untuk menu jeda.",
        "Щёлкните действие и нажмите новую клавишу. Esc закреплена за меню паузы.",
        "Haz clic en una acción y pulsa su nueva tecla. Esc queda para el menú de pausa.",
        "คลิกการกระทำ แล้วกดปุ่มใหม่ ปุ่ม Esc สงวนไว้สำหรับเมนูหยุดชั่วคราว",
        "Bir eyleme tıkla, sonra yeni tuşuna bas. Esc duraklatma menüsüne ayrılmıştır.");

    /// <summary>
    /// Stands in a row's key column while that row waits, in place of the key it still has; if the
    /// rebind is refused, the next Refresh shows the bound key again.
    /// </summary>
    public static string PressKey(uint l) => P(l, "Press a key…", "Pressione uma tecla…", "اضغط مفتاحًا…", "Tekan tombol…",
        "Нажмите клавишу…", "Pulsa una tecla…", "กดปุ่ม…", "Bir tuşa bas…");

    /// <summary>
    /// Shown when KeyOf gives an empty string and the row is not waiting. The brackets mark it as a
    /// state, so it is not read as the name of a key.
    /// </summary>
    public static string NoKey(uint l) => P(l, "(none)", "(nenhuma)", "(لا شيء)", "(tidak ada)", "(нет)", "(ninguna)", "(ไม่มี)", "(yok)");

    /// <summary>
    /// Answers RebindRefusal.Reserved. Since Esc is also the way to cancel a waiting row, a player
    /// who only wanted to cancel sees this sentence too. ControlsPage passes the method itself as
    /// its message, so it must keep taking the language alone.
    /// </summary>
    public static string EscReserved(uint l) => P(l, "Esc is kept for the pause menu.", "Esc fica reservado para o menu de pausa.",
        "مفتاح Esc محجوز لقائمة الإيقاف المؤقت.", "Esc tetap untuk menu jeda.", "Esc закреплена за меню паузы.",
        "Esc queda reservada para el menú de pausa.", "ปุ่ม Esc สงวนไว้สำหรับเมนูหยุดชั่วคราว", "Esc duraklatma menüsüne ayrılmıştır.");

    /// <summary>
    /// Answers a key that belongs to another action as one of its AlsoKeys. The caller passes the
    /// key's short name and the owner's label, already in language l: "Up" and "Walk forward" give:
    /// Up always works for “Walk forward”. All eight strings are built with that one label before P
    /// picks; the seven in other languages are mixed, but are thrown away.
    /// </summary>
    public static string FixedKey(uint l, string key, string action) => P(l, $"{key} always works for “{action}”.",
        $"{key} sempre serve para “{action}”.", $"المفتاح {key} مخصص دائمًا لـ «{action}».", $"{key} selalu dipakai untuk “{action}”.",
        $"{key} всегда работает для «{action}».", $"{key} siempre sirve para «{action}».", $"ปุ่ม {key} ใช้สำหรับ “{action}” เสมอ",
        $"{key} her zaman “{action}” içindir.");

    /// <summary>
    /// Waiting has already stopped when this shows, so the player must click the row again to try
    /// another key. The refusal comes from KeyBindings.Rebind; the kinds of key named here are
    /// plain text and must be kept in step with it by hand, in each language.
    /// </summary>
    public static string NotBindable(uint l) => P(l, "That key cannot be used; choose a letter, digit or function key.",
        "Essa tecla não pode ser usada; escolha uma letra, um número ou uma tecla de função.",
        "لا يمكن استخدام هذا المفتاح؛ اختر حرفًا أو رقمًا أو مفتاح وظيفة.",
        "Tombol itu tidak bisa dipakai; pilih huruf, angka, atau tombol fungsi.",
        "Эту клавишу нельзя назначить; выберите букву, цифру или функциональную клавишу.",
        "Esa tecla no se puede usar; elige una letra, un número o una tecla de función.",
        "ใช้ปุ่มนั้นไม่ได้ เลือกตัวอักษร ตัวเลข หรือปุ่มฟังก์ชัน",
        "Bu tuş kullanılamaz; bir harf, rakam ya da işlev tuşu seç.");

    /// <summary>
    /// First sentence of a successful rebind. ControlsPage.Describe adds a space and one Swapped or
    /// Cleared sentence for each other action that lost its key, so the three must be whole
    /// sentences with their own full stop. Example: “Jump” is now on J. “Crouch” moved to K.
    /// </summary>
    public static string Bound(uint l, string action, string key) => P(l, $"“{action}” is now on {key}.", $"“{action}” agora está em {key}.",
        $"«{action}» الآن على {key}.", $"“{action}” sekarang di {key}.", $"«{action}» теперь на {key}.", $"«{action}» ahora está en {key}.",
        $"“{action}” อยู่ที่ปุ่ม {key} แล้ว", $"“{action}” artık {key} tuşunda.");

    /// <summary>
    /// Used when the action that lost its key got a new one, meaning the key name in
    /// RebindOutcome.Moved is not empty. The label stands in quotes so that it can be dropped in
    /// uninflected, whatever the grammar around it.
    /// </summary>
    public static string Swapped(uint l, string action, string key) => P(l, $"“{action}” moved to {key}.", $"“{action}” foi para {key}.",
        $"«{action}» انتقل إلى {key}.", $"“{action}” pindah ke {key}.", $"«{action}» переехало на {key}.", $"«{action}» pasó a {key}.",
        $"“{action}” ย้ายไปที่ปุ่ม {key}", $"“{action}” {key} tuşuna taşındı.");

    /// <summary>
    /// The other case of Swapped: the new key name is empty, so there is none to print and the
    /// method takes no key. The row of that action then shows NoKey.
    /// </summary>
    public static string Cleared(uint l, string action) => P(l, $"“{action}” has no key now.", $"“{action}” está sem tecla agora.",
        $"«{action}» بلا مفتاح الآن.", $"“{action}” sekarang tanpa tombol.", $"У «{action}» теперь нет клавиши.", $"«{action}» se queda sin tecla.",
        $"“{action}” ไม่มีปุ่มแล้ว", $"“{action}” artık tuşsuz.");

    /// <summary>
    /// Set by ControlsPage.ResetAll after KeyBindings.ResetToDefaults; like EscReserved it is
    /// passed as a method, so the sentence follows a change of language while it is on show.
    /// </summary>
    public static string WasReset(uint l) => P(l, "Every action is back on its default key.", "Todas as ações voltaram às teclas padrão.",
        "عادت كل الإجراءات إلى مفاتيحها الافتراضية.", "Semua aksi kembali ke tombol bawaannya.", "Все действия снова на клавишах по умолчанию.",
        "Todas las acciones vuelven a su tecla predeterminada.", "ทุกการกระทำกลับไปใช้ปุ่มเริ่มต้นแล้ว", "Tüm eylemler varsayılan tuşlarına döndü.");

    /// <summary>
    /// For saved bindings that are unusable as a whole: it tells the player that the defaults are
    /// in force for everything. SomeBindingsReset is the milder case.
    /// </summary>
    public static string BindingsDamaged(uint l) => P(l, "The saved key bindings were damaged; the default keys are in use.",
        "As teclas salvas estavam danificadas; as teclas padrão estão em uso.",
        "كانت اختصارات المفاتيح المحفوظة تالفة؛ المفاتيح الافتراضية مستخدمة الآن.",
        "Pengaturan tombol yang tersimpan rusak; tombol bawaan dipakai.",
        "Сохранённые назначения клавиш повреждены; действуют клавиши по умолчанию.",
        "Las teclas guardadas estaban dañadas; se usan las teclas predeterminadas.",
        "การตั้งปุ่มที่บันทึกไว้เสียหาย จึงใช้ปุ่มเริ่มต้นแทน",
        "Kayıtlı tuş atamaları bozuktu; varsayılan tuşlar kullanılıyor.");

    /// <summary>
    /// For a save that was partly usable: only the bindings that could not be used went back to
    /// their defaults, so the player need not set the others again.
    /// </summary>
    public static string SomeBindingsReset(uint l) => P(l, "Some saved key bindings could not be used and are back on their default keys.",
        "Algumas teclas salvas não puderam ser usadas e voltaram ao padrão.",
        "تعذّر استخدام بعض اختصارات المفاتيح المحفوظة فعادت إلى الافتراضي.",
        "Beberapa pengaturan tombol tersimpan tidak bisa dipakai dan kembali ke bawaan.",
        "Некоторые сохранённые назначения нельзя использовать; они сброшены по умолчанию.",
        "Algunas teclas guardadas no se podían usar y vuelven a su valor predeterminado.",
        "การตั้งปุ่มบางรายการใช้ไม่ได้ จึงกลับไปใช้ปุ่มเริ่มต้น",
        "Kayıtlı bazı tuş atamaları kullanılamadı ve varsayılana döndü.");

    /// <summary>
    /// Speaks of saving only; it does not say that the keys themselves were refused or reset,
    /// unlike the two messages before it.
    /// </summary>
    public static string SaveFailed(uint l) => P(l, "The key bindings could not be saved.", "Não foi possível salvar as teclas.",
        "تعذّر حفظ اختصارات المفاتيح.", "Pengaturan tombol tidak bisa disimpan.", "Не удалось сохранить назначения клавиш.",
        "No se pudieron guardar las teclas.", "บันทึกการตั้งปุ่มไม่ได้", "Tuş atamaları kaydedilemedi.");

    /// <summary>
    /// ControlsPage writes this, a colon, GamePadMove, a semicolon and GamePadMore as one text, so
    /// it carries no punctuation of its own.
    /// </summary>
    public static string GamePadTitle(uint l) => P(l, "Game pad", "Controle", "ذراع التحكم", "Gamepad", "Геймпад", "Mando", "จอยเกม", "Oyun kolu");

    /// <summary>The pad's layout in two lines for the page and the how-to-play card.</summary>
    public static string GamePadMove(uint l) => P(l,
        "Left stick walk, right stick look; A use / pick up / confirm, B put down / back; X fill, Y take back; LB price, RB throw; LT move, RT sell back / erase",
        "Analógico esquerdo anda, direito olha; A usar / pegar / confirmar, B largar / voltar; X abastecer, Y devolver; LB preço, RB arremessar; LT mover, RT vender / apagar",
        "العصا اليسرى للمشي واليمنى للنظر؛ A استخدام / حمل / تأكيد، B وضع / رجوع؛ X ملء، Y إعادة؛ LB السعر، RB رمي؛ LT نقل، RT بيع / مسح",
        "Stik kiri berjalan, stik kanan melihat; A pakai / ambil / konfirmasi, B letakkan / kembali; X isi, Y ambil kembali; LB harga, RB lempar; LT pindah, RT jual / hapus",
        "Левый стик — ходьба, правый — обзор; A — использовать / взять / подтвердить, B — поставить / назад; X — заполнить, Y — вернуть; LB — цена, RB — бросить; LT — переместить, RT — продать / стереть",
        "Stick izquierdo caminar, derecho mirar; A usar / recoger / confirmar, B dejar / atrás; X llenar, Y devolver; LB precio, RB lanzar; LT mover, RT vender / borrar",
        "สติกซ้ายเดิน สติกขวามอง; A ใช้ / หยิบ / ยืนยัน, B วาง / ย้อนกลับ; X เติม, Y เก็บคืน; LB ราคา, RB โยน; LT ย้าย, RT ขายคืน / ลบ",
        "Sol çubuk yürü, sağ çubuk bak; A kullan / al / onayla, B bırak / geri; X doldur, Y geri al; LB fiyat, RB fırlat; LT taşı, RT geri sat / sil");

    /// <summary>
    /// Follows GamePadMove after a semicolon, hence no closing full stop in either. L3, R3, Start
    /// and Back stay untranslated in every language because they name buttons on the pad; the D-pad
    /// has no such marking and is translated where a word exists.
    /// </summary>
    public static string GamePadMore(uint l) => P(l,
        "L3 run, R3 crouch; D-pad up jump, down lie down, left eraser, right empty hand; in menus the D-pad moves between buttons; Start pause, Back help",
        "L3 correr, R3 agachar; direcional cima pular, baixo deitar, esquerda borracha, direita mão vazia; nos menus o direcional muda de botão; Start pausa, Back ajuda",
        "L3 ركض، R3 انحناء؛ الأسهم: أعلى قفز، أسفل انبطاح، يسار الممحاة، يمين اليد الفارغة؛ في القوائم تنقل الأسهم بين الأزرار؛ Start إيقاف مؤقت، Back مساعدة",
        "L3 lari, R3 jongkok; D-pad atas lompat, bawah tiarap, kiri penghapus, kanan tangan kosong; di menu D-pad berpindah antar tombol; Start jeda, Back bantuan",
        "L3 — бег, R3 — присесть; крестовина: вверх — прыжок, вниз — лечь, влево — ластик, вправо — пустая рука; в меню крестовина переходит по кнопкам; Start — пауза, Back — помощь",
        "L3 correr, R3 agacharse; cruceta arriba saltar, abajo tumbarse, izquierda borrador, derecha mano vacía; en los menús la cruceta cambia de botón; Start pausa, Back ayuda",
        "L3 วิ่ง, R3 ย่อตัว; ปุ่มทิศขึ้นกระโดด ลงหมอบ ซ้ายยางลบ ขวามือเปล่า; ในเมนูปุ่มทิศเลื่อนระหว่างปุ่ม; Start หยุดชั่วคราว, Back ช่วยเหลือ",
        "L3 koş, R3 çömel; yön tuşu yukarı zıpla, aşağı yat, sol silgi, sağ boş el; menülerde yön tuşu düğmeler arasında gezer; Start duraklat, Back yardım");

    /// <summary>
    /// Like the names that follow, a short phrase without a full stop: it fills a row by itself and
    /// is set in quotes by Bound, Swapped, Cleared and FixedKey.
    /// </summary>
    public static string MoveForward(uint l) => P(l, "Walk forward", "Andar para frente", "المشي للأمام", "Jalan maju", "Идти вперёд", "Caminar hacia delante", "เดินหน้า", "İleri yürü");
    public static string MoveBack(uint l) => P(l, "Walk back", "Andar para trás", "المشي للخلف", "Jalan mundur", "Идти назад", "Caminar hacia atrás", "เดินถอยหลัง", "Geri yürü");
    public static string MoveLeft(uint l) => P(l, "Step left", "Andar para a esquerda", "الخطو لليسار", "Geser kiri", "Шаг влево", "Paso a la izquierda", "ก้าวไปทางซ้าย", "Sola adım");
    public static string MoveRight(uint l) => P(l, "Step right", "Andar para a direita", "الخطو لليمين", "Geser kanan", "Шаг вправо", "Paso a la derecha", "ก้าวไปทางขวา", "Sağa adım");
    /// <summary>
    /// Says on / off because one press switches running, so the player does not expect to hold the
    /// key.
    /// </summary>
    public static string RunToggle(uint l) => P(l, "Running on / off", "Corrida liga / desliga", "تشغيل / إيقاف الركض", "Lari nyala / mati", "Бег вкл. / выкл.", "Correr sí / no", "เปิด / ปิดการวิ่ง", "Koşu açık / kapalı");
    public static string Jump(uint l) => P(l, "Jump", "Pular", "القفز", "Lompat", "Прыжок", "Saltar", "กระโดด", "Zıpla");
    /// <summary>
    /// Kept clearly apart from LieDown in each language, as the two postures are separate actions
    /// with their own keys.
    /// </summary>
    public static string Crouch(uint l) => P(l, "Crouch", "Agachar", "الانحناء", "Jongkok", "Присесть", "Agacharse", "ย่อตัว", "Çömel");
    public static string LieDown(uint l) => P(l, "Lie down", "Deitar", "الانبطاح", "Tiarap", "Лечь", "Tumbarse", "หมอบลง", "Yere yat");
    /// <summary>
    /// One action with several effects, so the label lists them; a player looking for "pick up" or
    /// "unpack" finds the same row.
    /// </summary>
    public static string Interact(uint l) => P(l, "Use / pick up / unpack", "Usar / pegar / desembalar", "استخدام / حمل / فك التغليف", "Pakai / ambil / buka",
        "Использовать / взять / распаковать", "Usar / recoger / desembalar", "ใช้ / หยิบ / แกะกล่อง", "Kullan / al / aç");
    /// <summary>
    /// Names the gentle way to part with a box; Throw is the other, and both say "box" so the pair
    /// is recognised.
    /// </summary>
    public static string PutDown(uint l) => P(l, "Put the box down", "Largar a caixa", "وضع الصندوق", "Letakkan kotak", "Поставить коробку", "Dejar la caja", "วางกล่อง", "Kutuyu bırak");
    public static string Throw(uint l) => P(l, "Throw the box", "Arremessar a caixa", "رمي الصندوق", "Lempar kotak", "Бросить коробку", "Lanzar la caja", "โยนกล่อง", "Kutuyu fırlat");
    public static string FillShelf(uint l) => P(l, "Fill the shelf", "Abastecer a prateleira", "ملء الرف", "Isi rak", "Заполнить полку", "Llenar la balda", "เติมชั้นวาง", "Rafı doldur");
    /// <summary>
    /// Concerns products, while SellBack concerns furniture; the object is named in both so that
    /// the two are not confused.
    /// </summary>
    public static string TakeBack(uint l) => P(l, "Take products back", "Devolver produtos", "إعادة المنتجات", "Ambil kembali produk", "Вернуть товар", "Devolver productos", "เก็บสินค้าคืน", "Ürünleri geri al");
    public static string SetPrice(uint l) => P(l, "Set the price", "Definir o preço", "تحديد السعر", "Atur harga", "Назначить цену", "Fijar el precio", "ตั้งราคา", "Fiyatı belirle");
    public static string MoveFurniture(uint l) => P(l, "Move furniture", "Mover móvel", "نقل الأثاث", "Pindahkan perabot", "Переместить мебель", "Mover mueble", "ย้ายเฟอร์นิเจอร์", "Mobilyayı taşı");
    public static string SellBack(uint l) => P(l, "Sell furniture back", "Vender móvel de volta", "إعادة بيع الأثاث", "Jual kembali perabot", "Продать мебель", "Revender mueble", "ขายเฟอร์นิเจอร์คืน", "Mobilyayı geri sat");
    /// <summary>
    /// Uses the same word for the worker as PauseStaff does in each language, so the player sees
    /// that both rows concern one kind of staff; change them together.
    /// </summary>
    public static string StockTag(uint l) => P(l, "Stocker tag", "Etiqueta de repositor", "بطاقة العامل", "Label penata stok", "Метка для кладовщика", "Etiqueta de reponedor", "ป้ายพนักงานเติมของ", "Stokçu etiketi");
    public static string PauseStaff(uint l) => P(l, "Pause the stocker", "Pausar o repositor", "إيقاف العامل مؤقتًا", "Jeda penata stok", "Приостановить кладовщика", "Pausar al reponedor", "พักพนักงานเติมของ", "Stokçuyu durdur");
    /// <summary>
    /// Names the tool itself; EraseBar and EraseUnit name what is erased, a single bar or the whole
    /// unit, and need wording that keeps them apart.
    /// </summary>
    public static string Eraser(uint l) => P(l, "Eraser", "Borracha", "الممحاة", "Penghapus", "Ластик", "Borrador", "ยางลบ", "Silgi");
    public static string EmptyHand(uint l) => P(l, "Empty hand", "Mão vazia", "اليد الفارغة", "Tangan kosong", "Пустая рука", "Mano vacía", "มือเปล่า", "Boş el");
    public static string EraseBar(uint l) => P(l, "Erase a shelf bar", "Apagar uma barra", "مسح عارضة الرف", "Hapus satu batang rak", "Стереть планку полки", "Borrar una barra", "ลบราวชั้น", "Raf çubuğunu sil");
    public static string EraseUnit(uint l) => P(l, "Erase the whole unit", "Apagar a estante inteira", "مسح الوحدة كاملة", "Hapus seluruh rak", "Стереть весь стеллаж", "Borrar el mueble entero", "ลบทั้งชั้นวาง", "Tüm üniteyi sil");
    /// <summary>
    /// Furniture is named here and in both turning labels, which tells the player that these keys
    /// belong to placing; BindingScope.Placing lets such keys be shared with on-foot actions.
    /// </summary>
    public static string Place(uint l) => P(l, "Place furniture", "Colocar móvel", "وضع الأثاث", "Taruh perabot", "Поставить мебель", "Colocar mueble", "วางเฟอร์นิเจอร์", "Mobilyayı yerleştir");
    public static string TurnLeft(uint l) => P(l, "Turn furniture left", "Girar móvel à esquerda", "تدوير الأثاث لليسار", "Putar perabot ke kiri", "Повернуть мебель влево", "Girar mueble a la izquierda", "หมุนเฟอร์นิเจอร์ซ้าย", "Mobilyayı sola döndür");
    public static string TurnRight(uint l) => P(l, "Turn furniture right", "Girar móvel à direita", "تدوير الأثاث لليمين", "Putar perabot ke kanan", "Повернуть мебель вправо", "Girar mueble a la derecha", "หมุนเฟอร์นิเจอร์ขวา", "Mobilyayı sağa döndür");
    public static string SaveGame(uint l) => P(l, "Save the game", "Salvar o jogo", "حفظ اللعبة", "Simpan permainan", "Сохранить игру", "Guardar la partida", "บันทึกเกม", "Oyunu kaydet");
    /// <summary>
    /// The factor is written into each language's text, here and in the 2x and 3x labels, not
    /// formatted in; a changed speed means editing all eight.
    /// </summary>
    public static string SpeedNormal(uint l) => P(l, "Game speed 1x", "Velocidade 1x", "سرعة اللعبة 1x", "Kecepatan 1x", "Скорость 1x", "Velocidad 1x", "ความเร็ว 1x", "Oyun hızı 1x");
    public static string SpeedDouble(uint l) => P(l, "Game speed 2x", "Velocidade 2x", "سرعة اللعبة 2x", "Kecepatan 2x", "Скорость 2x", "Velocidad 2x", "ความเร็ว 2x", "Oyun hızı 2x");
    public static string SpeedTriple(uint l) => P(l, "Game speed 3x", "Velocidade 3x", "سرعة اللعبة 3x", "Kecepatan 3x", "Скорость 3x", "Velocidad 3x", "ความเร็ว 3x", "Oyun hızı 3x");
    /// <summary>
    /// Names customers and staff together, using a wider word for staff than the stocker labels do.
    /// </summary>
    public static string Hurry(uint l) => P(l, "Customers and staff hurry", "Clientes e equipe se apressam", "استعجال الزبائن والعمال", "Pelanggan dan staf bergegas",
        "Покупатели и персонал спешат", "Clientes y personal se apresuran", "ลูกค้าและพนักงานรีบเร่ง", "Müşteriler ve personel acele eder");
    public static string Bills(uint l) => P(l, "The day's bills", "As contas do dia", "فواتير اليوم", "Tagihan hari ini", "Счета за день", "Las facturas del día", "บิลประจำวัน", "Günün faturaları");
    /// <summary>
    /// The bracket says where the key counts, on the day's report, since the row alone would
    /// suggest that it ends the day from anywhere.
    /// </summary>
    public static string EndDay(uint l) => P(l, "End the day (on its report)", "Encerrar o dia (no relatório)", "إنهاء اليوم (في تقريره)", "Akhiri hari (di laporannya)",
        "Завершить день (в отчёте)", "Terminar el día (en su informe)", "จบวัน (ที่หน้ารายงาน)", "Günü bitir (raporda)");
    public static string Help(uint l) => P(l, "How to play", "Como jogar", "طريقة اللعب", "Cara bermain", "Как играть", "Cómo jugar", "วิธีเล่น", "Nasıl oynanır");
    public static string LookSettings(uint l) => P(l, "Look settings", "Ajustes da visão", "إعدادات النظر", "Pengaturan pandangan", "Настройки обзора", "Ajustes de la vista", "ตั้งค่าการมอง", "Bakış ayarları");
}
